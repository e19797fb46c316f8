/// <summary>A screen that Esc closes (going back) while it shows, before Esc would pause the game.</summary>
public interface IClosesOnEscape
{
    /// <summary>Closes the screen when it shows; false when it was not showing.</summary>
    bool CloseOnEscape();
}
