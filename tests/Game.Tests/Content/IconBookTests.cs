/*
 * Checks that sprite names used by the item tables and by the built screens are known to the icon
 * book. One test walks rows of the shipped data and asks a book filled by GameIcons.Register. The
 * other starts a headless game, collects the sprite names from its UI objects and asks the
 * engine's own book. Both list the names that cannot be drawn and expect that list to be empty, so
 * a failure shows the culprits.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Data;
using Ventshade.Platform.Ui;

namespace Ventshade.Game.Tests.Content;

/// <summary>The pictures the screens name exist as shapes: an unknown name would draw a plain rectangle.</summary>
public sealed class IconBookTests
{
    private static IconBook Book()
    {
        var book = new IconBook();
        GameIcons.Register(book);
        return book;
    }

    /// <summary>Every row of the item and reward tables, with the sprite its screens picture it by.</summary>
    private static IEnumerable<(string Row, string Sprite)> PicturedRows()
    {
        var loader = new DataLoader(DataFolder.Resolve(null));
        var data = GameData.Load(loader);
        var costumes = data.DataCollection;
        // The words "costume" and "weapon" that open the row labels are what the test counts by,
        // so changing them breaks the counts.
        foreach (var deco in costumes.dic_decodata.Values) yield return ($"costume {deco.GetName()}", CostumeIcons.SpriteOf(deco));
        foreach (var weapon in data.EquipmentData.equipmentInfors) yield return ($"weapon {weapon.equipType}", weapon.icon);
        // A costume reward needs its table row to find the sprite; for other kinds, such as a
        // hammer, GetDecoData gives null.
        foreach (var day in data.DailyRewardData.dailyRewardInfors)
            yield return ($"daily {day.Type}", RewardLook.Of(day.Type, costumes.GetDecoData(day.Type, RewardLook.CostumeId(day))).Sprite);
        var wheel = LuckySpinData.Load(loader);
        // Joins the wheel's prizes, their replacements and the items inside its reward list, so
        // that substitutes are checked too.
        var prizes = wheel.itemDataList.Concat(wheel.rewardReplaceInfoDict).Concat(wheel.rewardList.Select(r => r.luckySpinItemData));
        foreach (var prize in prizes) yield return ($"wheel {prize.Type}", LuckySpinIcons.Of(prize, costumes).Sprite);
        // The result screens and the hammer smash picture a prize by its kind.
        foreach (var kind in Enum.GetValues<RewardItemType>().Where(k => k != RewardItemType.None))
            yield return ($"prize {kind}", RewardIcons.SpriteOf(new ResultReward { Type = kind }));
    }

    [Fact]
    public void Every_item_and_reward_row_is_pictured_by_a_described_icon()
    {
        var book = Book();
        // PicturedRows is lazy and loads the data anew on each pass; the list keeps three checks
        // from loading it three times.
        var rows = PicturedRows().ToList();
        // The counts stop an empty or shortened table from passing simply because it has nothing
        // undrawable.
        Assert.Equal(ItemCounts.Costumes, rows.Count(r => r.Row.StartsWith("costume", StringComparison.Ordinal)));
        Assert.Equal(ItemCounts.Weapons, rows.Count(r => r.Row.StartsWith("weapon", StringComparison.Ordinal)));
        Assert.Empty(rows.Where(r => !book.Draws(r.Sprite)).Select(r => $"{r.Row}: '{r.Sprite}'"));
    }

    [Fact]
    public void Every_image_and_flight_the_screens_build_names_a_picture()
    {
        var game = new HeadlessGame();
        // The screens' objects are searched for once the main scene has been reached. Inactive
        // ones are included, so screens that are built but hidden are checked as well.
        game.RunUntilMainScene();
        var book = IconBook.Of(game.Engine);
        var named = game.Engine.FindObjectsOfType<UiImage>(includeInactive: true).Select(i => (i.Name, Sprite: i.Sprite))
            .Concat(game.Engine.FindObjectsOfType<UiFlight>(includeInactive: true).Select(f => (f.Name, Sprite: (string?)f.Sprite)))
            .Where(n => n.Sprite is { Length: > 0 })
            .ToList();
        // Objects without a sprite name were filtered out above, so this makes sure that something
        // was left to check.
        Assert.NotEmpty(named);
        Assert.Empty(named.Where(n => !book.Draws(n.Sprite!)).Select(n => $"{n.Name}: '{n.Sprite}'").Distinct());
    }
}
