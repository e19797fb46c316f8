using Zentrik.Core.Runtime.EventManager;

// The game's events on the bus. Each is named after what changed and carries the new value.

public sealed class ChangeGold : GameEvent
{
    public int Gold;
}

public sealed class ChangeKey : GameEvent
{
    public int key;
}

public sealed class ChangeLevel : GameEvent
{
    public int Level;
}

public sealed class ChangeCustomer : GameEvent
{
}

public sealed class ChangedSkin : GameEvent
{
    public SkinType skinType;
    public bool isRemove;
}

public sealed class ChangeHat : GameEvent
{
    public HatType hatType;
    public bool isRemove;
}

public sealed class ChangePet : GameEvent
{
    /// <summary>The pet type as a number, or -1 for none.</summary>
    public int petType;
    public bool isUse;
}

public sealed class ChangeEquipEvent : GameEvent
{
    /// <summary>The weapon type as a number, or -1 for none.</summary>
    public float type;
    public bool isMK;
}

public sealed class SelectWeaponEvent : GameEvent
{
    public EquipType type { get; set; }
}

public sealed class ChangeSkip : GameEvent
{
}

public sealed class ChangeRoom : GameEvent
{
    public bool isActive;
}
