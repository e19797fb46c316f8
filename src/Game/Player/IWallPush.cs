/// <summary>Something a push wall shoves: told when the wall's block touches it and lets go.</summary>
public interface IWallPush
{
    void WallPushEnter();

    void WallPushExit();
}
