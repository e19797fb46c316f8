using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;

/// <summary>The three tanks' own motion: "EnergyTank1".."EnergyTank3" jolt that tank as the energy reaches it.</summary>
public sealed class EnergyTanks : Component
{
    public const float JoltSeconds = 0.35f;

    public List<Transform> Tanks = [];

    /// <summary>How far above a tank's foot its prize card stands (on its lid).</summary>
    public float PrizeHeight = 3f;

    private readonly List<Vector3> _anchors = [];

    /// <summary>World points above each tank where its prize card stands; read every frame, so one list is reused.</summary>
    public IReadOnlyList<Vector3> PrizeAnchors
    {
        get
        {
            _anchors.Clear();
            foreach (var tank in Tanks) _anchors.Add(tank.Position + new Vector3(0, PrizeHeight, 0));
            return _anchors;
        }
    }

    public void SetTrigger(string name, float delay)
    {
        if (!name.StartsWith("EnergyTank", StringComparison.Ordinal) || !int.TryParse(name.AsSpan("EnergyTank".Length), out var n)) return;
        if (n < 1 || n > Tanks.Count) return;
        var tank = Tanks[n - 1];
        tank.TweenShakeScale(JoltSeconds, 0.12f).SetDelay(delay).SetTarget(this).OnComplete(() => tank.LocalScale = Vector3.One);
    }

    protected override void OnDestroy() => Engine.Tweens().Kill(this);
}

/// <summary>A crack in the floor where the hammer lands: it opens as the hammer hits.</summary>
public sealed class GroundCrack : Component
{
    public const float OpenSeconds = 0.18f;

    public void Crack(float delay)
    {
        GameObject.SetActive(true);
        Transform.LocalScale = new Vector3(0.01f, 1f, 0.01f);
        Transform.TweenScale(Vector3.One, OpenSeconds).SetDelay(delay).SetEase(Ease.OutBack).SetTarget(this);
    }

    protected override void OnDestroy() => Engine.Tweens().Kill(this);
}
