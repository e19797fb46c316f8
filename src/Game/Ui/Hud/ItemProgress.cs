/*
 * Turns one StripSlot into a strip cell's look. Init copies the id, type and state into fields,
 * then sets what is visible, its colour and its scale. Describe reads those fields alone, so it
 * reports the last Init call and not the live elements.
 */
using System.Globalization;
using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>One slot of the progress strip: a level number, a bonus star or a boss icon, coloured by its state.</summary>
public sealed class ItemProgress : Component
{
    public const float CurrentScale = 1.2f;

    public Color Unlock = Palette.Ui.SlotPassed;
    public Color Lock = Palette.Ui.SlotLocked;
    public Color Current = Palette.Ui.SlotCurrent;

    public TypeLevel TypeRoom;
    public int Level;
    /// <summary>
    /// Zero, the default, equals StripSlot.Current, so Describe brackets the label until Init has
    /// run.
    /// </summary>
    public int State;

    public UiText? txtRoom;
    public GameObject? Star;
    public GameObject? Boss;
    public UiImage? img;

    public void Init(StripSlot slot)
    {
        // Clearing star, boss and number first lets one cell be reused for another type without
        // keeping the old picture.
        Star?.SetActive(false);
        Boss?.SetActive(false);
        if (txtRoom is not null) txtRoom.Text = "";
        Level = slot.Id;
        State = slot.State;
        TypeRoom = slot.Type;
        switch (slot.Type)
        {
            case TypeLevel.KillingFree or TypeLevel.MashingHammer: Star?.SetActive(true); break;
            case TypeLevel.Boss: Boss?.SetActive(true); break;
            default:
                if (txtRoom is not null) txtRoom.Text = slot.Id.ToString(CultureInfo.InvariantCulture);
                break;
        }
        // Every state other than Passed and Current takes the Lock colour, Upcoming included.
        if (img is not null) img.Color = slot.State switch { StripSlot.Passed => Unlock, StripSlot.Current => Current, _ => Lock };
        var s = slot.State == StripSlot.Current ? CurrentScale : 1f;
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>
    /// Level 7 passed gives "7+", boss level 10 as the current slot "[B10]", an upcoming bonus
    /// "star-".
    /// </summary>
    public string Describe()
    {
        var label = TypeRoom switch
        {
            TypeLevel.KillingFree or TypeLevel.MashingHammer => "star",
            TypeLevel.Boss => "B" + Level.ToString(CultureInfo.InvariantCulture),
            _ => Level.ToString(CultureInfo.InvariantCulture),
        };
        return State switch { StripSlot.Passed => label + "+", StripSlot.Current => "[" + label + "]", _ => label + "-" };
    }
}
