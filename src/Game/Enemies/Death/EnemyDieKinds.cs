/*
 * Prepares a corpse for its victim and times its bleeding, with a subclass for each style of
 * death. SetInfor stores the kill's data through the base and paints the parts; StartBlood then
 * waits equipmentInfor.timeEff seconds, and PlayBlood runs only if the blood switch is on when the
 * wait ends. The base call must precede StartBlood, which reads the delay from the equipmentInfor
 * it has just stored. Disabling the object or calling Destroy cancels a pending wait.
 */
using Ventshade.Platform.Animation;
using Ventshade.Platform.Effects;

// One corpse kind per weapon. Each stops what its pooled object may still be playing from its last use,
// recolours its parts from the victim and starts its blood after the weapon's delay.

public sealed class EnemyDieKatana : EnemyDieEffect
{
    public MaterialSlots?[] body = [];
    public IParticleEffect? blood;

    public override void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor)
    {
        if (IsBlood) blood?.Clear();
        base.SetInfor(typeCharacter, equipmentInfor, materialInfor);
        // Null colours paint nothing here or in the base, so the corpse keeps the colours it had,
        // but the blood wait still starts.
        PaintCut(body, materialInfor);
        StartBlood();
    }

    protected override void PlayBlood() => blood?.Play();
}

public sealed class EnemyDieBlade : EnemyDieEffect
{
    public const string SliceState = "Crew_2";

    public MaterialSlots?[] body = [];
    public IParticleEffect? blood;
    public Animator? animator;

    public override void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor)
    {
        if (IsBlood) blood?.Clear();
        base.SetInfor(typeCharacter, equipmentInfor, materialInfor);
        animator?.Play(SliceState);
        PaintCut(body, materialInfor);
        // Ends any earlier wait first, so a second SetInfor before the delay is up gives one
        // burst, timed from the later call.
        StartBlood();
    }

    protected override void PlayBlood() => blood?.Play();
}

public sealed class EnemyDieAxe : EnemyDieEffect
{
    public Animator? animator;
    public MaterialSlots?[] SkinMeshRenderSurface = [];
    public IParticleEffect? blood;

    public override void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor)
    {
        base.SetInfor(typeCharacter, equipmentInfor, materialInfor);
        blood?.Clear();
        // The loop reads the colours directly, without the null check PaintCut makes for itself.
        if (materialInfor is not null)
        {
            foreach (var part in SkinMeshRenderSurface)
            {
                if (part is null) continue;
                part.Set(0, materialInfor.Cap);
                // Kinh takes slot 1 here, which moves the body colour to slot 2, unlike PaintCut's
                // layout. Set ignores slots a part lacks.
                part.Set(1, materialInfor.Kinh);
                part.Set(2, materialInfor.Than);
            }
        }
        StartBlood();
    }

    protected override void PlayBlood() => blood?.Play();
}

public sealed class EnemyDieAxit : EnemyDieEffect
{
    public IParticleEffect? fx_blood1;

    public override void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor)
    {
        base.SetInfor(typeCharacter, equipmentInfor, materialInfor);
        if (IsBlood) fx_blood1?.Clear();
        StartBlood();
    }

    protected override void PlayBlood() => fx_blood1?.Play();
}

public sealed class EnemyDieKnife : EnemyDieEffect
{
    public IParticleEffect? fx_blood;
    public IParticleEffect? fx_blood1;
    public IParticleEffect? fx_blood2;

    public override void SetInfor(TypeCharacter typeCharacter, EquipmentInfor equipmentInfor, MaterialInfo? materialInfor)
    {
        base.SetInfor(typeCharacter, equipmentInfor, materialInfor);
        // Starts with the blow, outside the wait: with a timeEff of 0.5, fx_blood plays now and
        // the other two half a second later.
        if (IsBlood) fx_blood?.Play();
        fx_blood1?.Clear();
        fx_blood2?.Clear();
        StartBlood();
    }

    protected override void PlayBlood()
    {
        fx_blood1?.Play();
        fx_blood2?.Play();
    }
}

/// <summary>The plain corpse: coloured, no blood.</summary>
public sealed class EnemyDieNormal : EnemyDieEffect;
