using System.Numerics;
using Ventshade.Platform;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>How a reward is pictured on the reward screens: gold as a coin, hammers as a hammer, costumes by kind and colour.</summary>
public static class RewardLook
{
    public static (string Sprite, Color Tint) Of(RewardItemType type, DecoData? deco) => type switch
    {
        RewardItemType.Gold => ("coin", Color.White),
        RewardItemType.Hammer => ("hammer", Color.White),
        _ when deco is not null => (CostumeIcons.SpriteOf(deco), CostumeIcons.TintOf(deco)),
        _ => ("gift", Color.White),
    };

    public static (string Sprite, Color Tint) Of(DailyRewardInfor entry) =>
        Of(entry.Type, GameManager.Instance?.dataCollection.GetDecoData(entry.Type, CostumeId(entry)));

    public static int CostumeId(DailyRewardInfor e) => e.Type switch
    {
        RewardItemType.Hat => (int)e.HatType,
        RewardItemType.Skin => (int)e.SkinType,
        RewardItemType.Pet => (int)e.PetType,
        _ => -1,
    };

    public static RewardItemType KindOf(DecoData d) => d.CustomeType switch
    {
        CustomeType.HatType => RewardItemType.Hat,
        CustomeType.SkinType => RewardItemType.Skin,
        _ => RewardItemType.Pet,
    };

    /// <summary>A soft star turning slowly behind a prize (one turn every <paramref name="period"/> seconds, on real time).</summary>
    public static UiImage Shine(Transform parent, Vector2 position, float size, Color color, float period)
    {
        var shine = UiKit.Icon("Shine", parent, UiFactory.Anchors.Center, position, size, "star", color);
        var t = shine.Transform;
        shine.Engine.Tweens().Float(0, 360, period, a => t.LocalEulerAngles = new Vector3(0, 0, a)).SetLoops(-1, LoopType.Restart)
            .SetEase(Ease.Linear).SetUpdate(true).SetTarget(shine, static o => ((Component)o).IsDestroyed);
        return shine;
    }
}
