using System.Globalization;
using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;

/// <summary>The gold counter: it counts up or down to each new amount.</summary>
public sealed class BarCoin : Component
{
    public const float CountTime = 0.3f;

    public UiText? txCoin;
    public UiImage? icon;
    public int gold;

    private Tween? _count;

    protected override void OnEnable()
    {
        EventManager.Instance.AddListener<ChangeGold>(OnChangeGold);
        // Caught up at once on every enable: gold may have moved while the counter was away.
        Set(GameManager.Instance?.PlayerProfile?.ResourceProfile.Gold ?? gold);
    }

    protected override void OnDisable()
    {
        EventManager.Instance.RemoveListener<ChangeGold>(OnChangeGold);
        _count?.Kill();
    }

    private void OnChangeGold(ChangeGold e) => Show(e.Gold);

    public void Show(int value)
    {
        _count?.Kill();
        _count = Engine.Tweens().To(() => gold, v => Set(v), value, CountTime).SetEase(Ease.Linear).SetTarget(this);
    }

    /// <summary>A little bounce of the coin as a flown coin lands.</summary>
    public void Punch()
    {
        if (icon is null) return;
        icon.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
        icon.Transform.TweenScale(Vector3.One, 0.18f).SetEase(Ease.OutQuad).SetTarget(icon);
    }

    private void Set(int value)
    {
        gold = value;
        if (txCoin is not null) txCoin.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
