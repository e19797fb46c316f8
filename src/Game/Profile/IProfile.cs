/// <summary>A profile that writes itself to the preference store and reads itself back.</summary>
public interface IProfile
{
    void Save();

    void Load();
}
