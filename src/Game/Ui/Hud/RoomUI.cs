using System.Globalization;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>A range of rooms as a row of pips, with the first and last room numbers at its ends (its builder gives both texts).</summary>
public sealed class RoomUI : Component
{
    public Color C1 = Palette.Ui.SlotPassed;
    public Color C2 = Palette.Ui.SlotCurrent;
    public Color C3 = Palette.Ui.SlotLocked;

    public List<UiImage> rooms = [];
    public required UiText txtMinRoom;
    public required UiText txtMaxRoom;

    public int Min;
    public int Max;
    public int Current;

    public void SetInfo(int min, int max, int current)
    {
        (Min, Max, Current) = (min, max, current);
        txtMinRoom.Text = string.Format(CultureInfo.InvariantCulture, "{0}R", min);
        txtMaxRoom.Text = string.Format(CultureInfo.InvariantCulture, "{0}R", max);
        for (var i = 0; i < rooms.Count; i++)
        {
            var shown = i < max - min + 1;
            rooms[i].GameObject.SetActive(shown);
            if (!shown) continue;
            var room = min + i;
            rooms[i].Color = room < current ? C1 : room == current ? C2 : C3;
        }
    }
}
