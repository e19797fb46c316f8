using System.Collections;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;

/// <summary>
/// What takes a dead crew member's place: a corpse in the victim's colours whose blood starts a weapon-specific
/// moment after the blow. Handed out by the pool of its weapon kind and given back when the room goes.
/// </summary>
public class EnemyDieEffect : Component, IEnemyDie, IDieEffect
{
    public EquipmentInfor equipmentInfor = new();
    public TypeCharacter typeCharacter;
    public MaterialInfo? materialInfor;
    public ShapeRenderer? cap;
    public ShapeRenderer? than;

    private Routine? _bloodRoutine;

    /// <summary>The configuration's blood switch; off while no game manager runs.</summary>
    protected static bool IsBlood => GameManager.Instance?.gameconfig.isblood ?? false;

    public virtual void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor)
    {
        this.typeCharacter = typeCharacter;
        this.equipmentInfor = equipmentInfor;
        this.materialInfor = materialInfor;
        if (materialInfor is null) return;
        if (cap is not null) cap.Color = materialInfor.Cap;
        if (than is not null) than.Color = materialInfor.Than;
        // A whole-figure corpse keeps its suit's shading in the new colour.
        if (than is not null && GameObject.GetComponentInChildren<CrewSuit>() is { } suit) CharacterModel.Paint(suit.Suit, materialInfor.Than);
    }

    /// <summary>Back to the pool of the weapon kind that made it; the blood wait of this use ends here.</summary>
    public virtual void Destroy()
    {
        StopBlood();
        PoolObject.Of(Engine).DestroyEnemyDie(equipmentInfor.equipType, GameObject);
    }

    /// <summary>Plays this kind's blood once the weapon's delay has passed.</summary>
    protected virtual void PlayBlood()
    {
    }

    /// <summary>Waits the weapon's <c>timeEff</c> seconds of game time, then bleeds when blood is on.</summary>
    protected void StartBlood()
    {
        StopBlood();
        _bloodRoutine = StartRoutine(BloodAfterDelay(equipmentInfor.timeEff), "Blood");
    }

    protected override void OnDisable() => StopBlood();

    private void StopBlood()
    {
        if (_bloodRoutine is not null) StopRoutine(_bloodRoutine);
        _bloodRoutine = null;
    }

    private IEnumerator BloodAfterDelay(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _bloodRoutine = null;
        if (IsBlood) PlayBlood();
    }

    /// <summary>Katana and blade corpses: slot 0 the cap colour, slot 1 the body, and slot 4 of the first part too.</summary>
    protected static void PaintCut(MaterialSlots?[] body, MaterialInfo? colours)
    {
        if (colours is null) return;
        for (var i = 0; i < body.Length; i++)
        {
            if (body[i] is not { } part) continue;
            part.Set(0, colours.Cap);
            part.Set(1, colours.Than);
            if (i == 0) part.Set(4, colours.Than);
        }
    }
}
