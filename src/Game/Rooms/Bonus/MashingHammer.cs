using System.Numerics;
using System.Text.Json.Nodes;
using Ventshade.Platform;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The hammer-smash room's mini-game: three energy tanks, each with a prize on display. Every smash of the
/// imposter's hammer cracks the ground, fills the next tank and wins its prize: gold, then hammers (or gold),
/// then a costume. The buttons and the prize cards belong to <see cref="MashingHammerPanel"/>, which hears of the
/// prizes through <see cref="HammerSmashDressed"/> and <see cref="HammerSmashPrizeWon"/>.
/// </summary>
public sealed class MashingHammer : Component, IReportsState
{
    public const int Tanks = 3;
    public const float FillSeconds = 1f;
    public const float NormalDelay = 1f;
    public const float SpecialDelay = 1.2f;

    public required EnergyTanks energyTankAnim;
    public required Transform water1, water2, water3;
    public float water1MaxY = 1f, water2MaxY = 1f, water3MaxY = 1f;
    public required Ventshade.Platform.Effects.IParticleEffect waterBubble1, waterBubble2, waterBubble3;

    /// <summary>The ground cracks, one per smash.</summary>
    public List<GroundCrack> ground = [];

    /// <summary>Smashes done.</summary>
    public int currentStep;

    public MashingHammerData? levelData;
    public ResultReward? FreeReward, RewardVideo1, RewardVideo2;

    /// <summary>The imposter's, found when the prizes are drawn; none while no player is in the game.</summary>
    public Animator? characterAnimator;

    /// <summary>True from a smash until its prize has been handed over.</summary>
    public bool IsSmashing { get; private set; }

    protected override void OnEnable()
    {
        currentStep = 0;
        foreach (var (water, bubbles) in Waters())
        {
            water.GameObject.SetActive(false);
            bubbles.Clear();
        }
    }

    /// <summary>Draws the three prizes and dresses the tanks (the level flow calls this when the room loads).</summary>
    public void InitData()
    {
        var manager = GameManager.Instance;
        levelData = manager?.MashingHammerData ?? new MashingHammerData();
        var data = levelData.Data;
        FreeReward = RewardIcons.Dress(data.freeReward.GetResult());
        RewardVideo1 = RewardIcons.Dress(data.videoReward1.GetResult());
        RewardVideo2 = manager is not null
            ? data.videoReward2.GetResult(manager.dataCollection, manager.PlayerProfile, Engine.Random)
            : data.videoReward2.Reward.GetResult();
        RewardIcons.Dress(RewardVideo2);
        characterAnimator ??= GameController.Instance?.character?.CharacterController?.MainAnimator;
        Dress();
    }

    private void Dress()
    {
        Broadcast.Publish(new HammerSmashDressed(this));
        foreach (var crack in ground) crack.GameObject.SetActive(false);
    }

    /// <summary>The prize on display over tank 0, 1 or 2.</summary>
    public ResultReward? PrizeOf(int tank) => tank switch { 0 => FreeReward, 1 => RewardVideo1, 2 => RewardVideo2, _ => null };

    /// <summary>The next smash; <paramref name="onCompleted"/> runs once its prize has flown in.</summary>
    public void SmashButton(Action? onCompleted)
    {
        if (currentStep >= Tanks)
        {
            Engine.Log.Warning("Hammer smash: every tank is already full");
            return;
        }
        for (var i = 0; i < ground.Count; i++) ground[i].GameObject.SetActive(i == currentStep);
        currentStep++;
        IsSmashing = true;
        var step = currentStep;
        var (water, bubbles) = Waters()[step - 1];
        var maxY = step switch { 1 => water1MaxY, 2 => water2MaxY, _ => water3MaxY };
        var special = step >= Tanks;
        var delay = special ? SpecialDelay : NormalDelay;
        var prize = step switch { 1 => FreeReward, 2 => RewardVideo1, _ => RewardVideo2 };
        if (step > 1) water.GameObject.SetActive(true);
        if (step - 1 < ground.Count) ground[step - 1].Crack(delay * CharacterAnimations.SlamAt);

        water.LocalScale = new Vector3(1f, 0f, 1f);
        water.TweenScaleY(maxY, FillSeconds).SetDelay(delay).SetTarget(this)
            .OnStart(() =>
            {
                UiLinks.Sound.PlayEffect(nameof(SoundType.SmashHammer1));
                bubbles.Play();
                water.GameObject.SetActive(true);
            })
            .OnComplete(() => Filled(special, prize, onCompleted));
        characterAnimator?.SetTrigger(special ? CharacterAnimations.SmashSpecial : CharacterAnimations.SmashNormal);
        energyTankAnim.SetTrigger("EnergyTank" + step, delay);
    }

    private void Filled(bool special, ResultReward? prize, Action? onCompleted)
    {
        if (special) characterAnimator?.SetTrigger(CharacterAnimations.Laugh);
        Award(prize, onCompleted);
    }

    private void Award(ResultReward? prize, Action? onCompleted)
    {
        var index = currentStep - 1;
        for (var i = 0; i < ground.Count && i < index; i++) ground[i].GameObject.SetActive(false);
        if (prize is null || prize.Type == RewardItemType.None)
        {
            // A prize of no kind would never fly in and leave the screen without buttons: it is passed over.
            Engine.Log.Warning($"Hammer smash: tank {index + 1} has no prize; it is skipped");
            Done(onCompleted);
            return;
        }
        Broadcast.Publish(new HammerSmashPrizeWon(Math.Clamp(index, 0, Tanks - 1), prize));
        var start = new Vector2(UiCanvas.DefaultReferenceSize.X / 2f, UiCanvas.DefaultReferenceSize.Y / 2f);
        if (GameController.Instance is { IsDestroyed: false } flow) flow.ReceiveReward(start, prize, () => Done(onCompleted));
        else Done(onCompleted);
    }

    private void Done(Action? onCompleted)
    {
        IsSmashing = false;
        onCompleted?.Invoke();
    }

    private (Transform Water, Ventshade.Platform.Effects.IParticleEffect Bubbles)[] Waters() =>
        [(water1, waterBubble1), (water2, waterBubble2), (water3, waterBubble3)];

    /// <summary>The tank tops, where the prize cards hover.</summary>
    public IReadOnlyList<Vector3> PrizeAnchors => energyTankAnim.PrizeAnchors;

    protected override void OnDestroy() => Engine.Tweens().Kill(this);

    public void ReportState(JsonObject state)
    {
        state["hammerSmash"] = new JsonObject
        {
            ["smashes"] = currentStep,
            ["prizes"] = new JsonArray(new[] { FreeReward, RewardVideo1, RewardVideo2 }
                .Select(p => (JsonNode?)(p is null ? null : $"{p.Type}:{p.Id}x{p.Count}")).ToArray()),
        };
    }
}
