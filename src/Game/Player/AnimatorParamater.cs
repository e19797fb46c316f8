using Ventshade.Platform.Animation;

/// <summary>Animation parameter ids the player and the crew share, hashed once from their names.</summary>
public static class AnimatorParamater
{
    public const string IdleName = "Idle";
    public const string MoveName = "Move";
    public const string AttackName = "Attack";
    public const string EquipTypeName = "Equiptype";

    public static readonly int Idle = Animator.StringToHash(IdleName);
    public static readonly int Move = Animator.StringToHash(MoveName);
    public static readonly int Attack = Animator.StringToHash(AttackName);
    public static readonly int EquipType = Animator.StringToHash(EquipTypeName);
}
