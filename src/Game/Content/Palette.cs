using Ventshade.Platform;

/// <summary>
/// Every colour the game is drawn in, in one place: the screens', the room machinery's, the simple crew
/// figures' and the start-up's. Each family is picked to read at a glance against the dark rooms.
/// </summary>
public static class Palette
{
    /// <summary>The colours every screen shares, so the game reads as one piece.</summary>
    public static class Ui
    {
        // Surfaces
        public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.86f);
        public static readonly Color Card = new(0.13f, 0.15f, 0.27f, 0.97f);
        public static readonly Color CardEdge = new(0.30f, 0.36f, 0.62f);
        public static readonly Color CardInset = new(0.08f, 0.09f, 0.18f, 0.95f);
        public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);
        public static readonly Color TopBar = new(0.07f, 0.08f, 0.16f, 0.80f);

        // Buttons
        public static readonly Color Go = new(0.30f, 0.80f, 0.36f);
        public static readonly Color Video = new(0.62f, 0.36f, 0.95f);
        public static readonly Color Gold = new(1.00f, 0.76f, 0.18f);
        public static readonly Color Danger = new(0.93f, 0.32f, 0.30f);
        public static readonly Color Calm = new(0.26f, 0.56f, 0.96f);
        public static readonly Color Neutral = new(0.32f, 0.35f, 0.50f);

        // Text
        public static readonly Color Text = Color.White;
        public static readonly Color TextSoft = new(0.76f, 0.80f, 0.93f);
        public static readonly Color TextGold = new(1.00f, 0.85f, 0.30f);
        public static readonly Color TextWin = new(0.55f, 0.95f, 0.45f);
        public static readonly Color TextLose = new(1.00f, 0.45f, 0.42f);

        // Bars and the progress strip
        public static readonly Color Track = new(0.06f, 0.07f, 0.14f, 0.9f);
        public static readonly Color Fill = new(0.98f, 0.72f, 0.16f);
        public static readonly Color SlotPassed = new(0.30f, 0.80f, 0.36f);
        public static readonly Color SlotCurrent = new(1.00f, 0.76f, 0.18f);
        public static readonly Color SlotLocked = new(0.30f, 0.33f, 0.46f);
    }

    /// <summary>
    /// The room's machinery, chosen so each family reads at a glance from above: what kills is red, what a
    /// button does shares the button's colour, what carries is teal.
    /// </summary>
    public static class Machinery
    {
        public static readonly Color Frame = new(0.2f, 0.22f, 0.27f);
        public static readonly Color Metal = new(0.58f, 0.63f, 0.7f);
        public static readonly Color Hole = new(0.06f, 0.07f, 0.09f);
        public static readonly Color Warning = new(1f, 0.78f, 0.15f);
        public static readonly Color Danger = new(0.92f, 0.2f, 0.18f);

        public static readonly Color DoorPanel = new(0.62f, 0.7f, 0.78f);
        public static readonly Color DoorLight = new(0.4f, 0.9f, 1f);
        public static readonly Color LockedPanel = new(0.78f, 0.32f, 0.34f);
        public static readonly Color Key = new(1f, 0.84f, 0.2f);

        /// <summary>A key button once used: grey, pressed in.</summary>
        public static readonly Color Spent = new(0.42f, 0.42f, 0.45f);

        public static readonly Color TrapButton = new(1f, 0.52f, 0.16f);
        public static readonly Color PushButton = new(0.45f, 0.7f, 1f);
        public static readonly Color PushBlock = new(0.34f, 0.5f, 0.72f);
        public static readonly Color PushLane = new(0.45f, 0.7f, 1f, 0.22f);

        public static readonly Color LaserCore = new(1f, 0.35f, 0.35f);
        public static readonly Color LaserGlow = new(1f, 0.1f, 0.15f, 0.55f);

        public static readonly Color Belt = new(0.16f, 0.18f, 0.2f);
        public static readonly Color BeltStripe = new(0.25f, 0.85f, 0.8f);
        public static readonly Color BeltRail = new(0.38f, 0.42f, 0.46f);

        public static readonly Color Booster = new(0.3f, 1f, 0.85f);
        public static readonly Color BoosterRing = new(0.15f, 0.55f, 0.5f);

        public static readonly Color Arrow = new(0.35f, 1f, 0.45f);

        /// <summary>The rims of tunnel hatches, one colour per tunnel in a room.</summary>
        public static readonly Color[] Tunnels = [new(0.3f, 0.85f, 1f), new(0.8f, 0.5f, 1f), new(0.6f, 1f, 0.35f)];

        public static readonly Color Ceiling = new(0.36f, 0.4f, 0.5f);
        public static readonly Color CeilingRib = new(0.28f, 0.31f, 0.4f);
    }

    /// <summary>The simple crew figures of the staged scenes.</summary>
    public static class Figures
    {
        public static readonly Color Visor = new(0.62f, 0.86f, 0.95f);
        public static readonly Color Metal = new(0.55f, 0.6f, 0.68f);

        /// <summary>The body colour of each crew colour.</summary>
        public static Color Crew(TypeCharacter type) => type switch
        {
            TypeCharacter.Cam => new Color(1f, 0.55f, 0.12f),
            TypeCharacter.Den => new Color(0.22f, 0.22f, 0.26f),
            TypeCharacter.Hong => new Color(1f, 0.45f, 0.72f),
            TypeCharacter.Nau => new Color(0.55f, 0.35f, 0.2f),
            TypeCharacter.Tim => new Color(0.6f, 0.3f, 0.85f),
            TypeCharacter.Trang => new Color(0.92f, 0.94f, 0.97f),
            TypeCharacter.Vang => new Color(1f, 0.88f, 0.2f),
            TypeCharacter.XanhDuong => new Color(0.2f, 0.45f, 1f),
            TypeCharacter.XanhLa => new Color(0.25f, 0.8f, 0.3f),
            _ => Color.White,
        };
    }

    /// <summary>The start-up screens and the room's first background.</summary>
    public static class Start
    {
        public static readonly Color LoadingBackground = new(0.07f, 0.08f, 0.14f);
        public static readonly Color RoomBackground = new(0.16f, 0.2f, 0.3f);
        public static readonly Color Title = new(0.95f, 0.3f, 0.28f);
        public static readonly Color Subtle = new(0.7f, 0.74f, 0.85f);
        public static readonly Color BarTrack = new(0.2f, 0.22f, 0.32f);
        public static readonly Color BarFill = new(0.98f, 0.78f, 0.2f);
        public static readonly Color KillingFreeTint = new(1f, 0.85f, 0.4f, 0.07f);
    }

    /// <summary>A colour a little darker, for the lip under a button face.</summary>
    public static Color Darker(Color c, float by = 0.62f) => new(c.R * by, c.G * by, c.B * by, c.A);
}
