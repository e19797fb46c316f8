/*
 * Follows the special offer from counting adverts to taking a weapon and finding it again after a
 * relaunch. Most cases use a UiGame with fake adverts and call the canvas directly; the last wraps
 * a game over its own preference store, so that saves can be counted and reopened. The advert
 * target is set in the config before SetInfor fills the screen, because the buttons depend on it.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Storage;
using Zentrik.Core.Runtime.EventManager;

namespace Ventshade.Game.Tests.Ui;

/// <summary>The special offer: adverts towards the target, the three top weapons, and taking one for good.</summary>
public sealed class SpecialOfferTests
{
    private static SpecialOfferCanvas Offer(UiGame g) => g.Engine.FindObjectOfType<SpecialOfferCanvas>() ?? throw new InvalidOperationException("no offer");

    private static PlayerProfile Profile => GameManager.Instance!.PlayerProfile;

    /// <summary>
    /// False for a missing object, and also for one that is active itself under an inactive parent.
    /// </summary>
    private static bool Shown(Ventshade.Platform.Scene.GameObject? go) => go is { ActiveInHierarchy: true };

    [Fact]
    public void With_a_target_of_zero_the_take_buttons_show_at_once_on_the_three_top_weapons_and_the_watch_button_hides()
    {
        var g = new UiGame(c => c.countVideoSpecialMax = 0);
        Assert.True(g.Ui.HasFeature(MenuFeature.SpecialOffer));
        g.Ui.OpenFeature(MenuFeature.SpecialOffer);
        var offer = Offer(g);
        Assert.True(offer.IsVisible());
        Assert.Equal("0/0", offer.txCountVideo!.Text);
        Assert.False(Shown(offer.btVideo!.GameObject));
        Assert.True(Shown(offer.txtInfo));
        // The comparison is ordered, so the weapons must also appear in this sequence.
        Assert.Equal([EquipType.Axe, EquipType.Blade, EquipType.Mace], offer.specialOfferItems.Select(i => i.equipmentInfor.equipType));
        Assert.All(offer.specialOfferItems, i => Assert.True(Shown(i.btchoose!.GameObject) && i.btchoose.Interactable));
    }

    [Fact]
    public void Reopening_after_two_watched_adverts_shows_two_of_the_target_and_a_skipped_advert_counts_nothing()
    {
        var g = new UiGame(c => c.countVideoSpecialMax = 5);
        var offer = Offer(g);
        offer.SetInfor();
        offer.WacthVideo();
        // Of three requests the middle one is skipped, so the count must end at 2; a counter of
        // requests would show 3.
        g.Ads.Outcome = AdOutcome.Skips;
        offer.WacthVideo();
        g.Ads.Outcome = AdOutcome.Pays;
        offer.WacthVideo();
        Assert.All(offer.specialOfferItems, i => Assert.False(Shown(i.btchoose!.GameObject)));
        offer.Close();
        g.Seconds(0.5f);
        // Filling the screen again after the close shows that the count outlives it.
        offer.SetInfor();
        Assert.Equal("2/5", offer.txCountVideo!.Text);
        Assert.True(Shown(offer.btVideo!.GameObject));
        // The count is on disk at once.
        Assert.Equal(2, Prefs.Store.GetInt(PlayerPrefParameter.SPECIAL_OFFER_VIDEO_COUNT, -1));
    }

    [Fact]
    public void A_weapon_already_owned_is_greyed_out_and_cannot_be_taken_while_the_others_can()
    {
        var g = new UiGame(c => c.countVideoSpecialMax = 0);
        // Ownership is set before SetInfor, which is when the item's button is greyed out.
        Profile.EquipmentProfile.equipTypeInfors[(int)EquipType.Blade].isUnlock = true;
        var offer = Offer(g);
        offer.SetInfor();
        var blade = offer.specialOfferItems.Single(i => i.equipmentInfor.equipType == EquipType.Blade);
        Assert.False(blade.btchoose!.Interactable);
        // Tries both ways in, the item's own button handler and the canvas's Take, since a
        // disabled button alone would not stop a direct call.
        blade.Choose();
        offer.Take(EquipType.Blade);
        Assert.False(SpecialOfferCanvas.IsTaken);
        Assert.True(offer.specialOfferItems.Where(i => i != blade).All(i => i.btchoose!.Interactable));
    }

    [Fact]
    public void Taking_a_weapon_gives_and_equips_it_and_closes_the_offer_for_good_in_one_durable_save()
    {
        var prefs = new InMemoryPreferenceStore();
        var game = new HeadlessGame(prefs: prefs);
        // Wrapping does not boot anything, so the main scene is still to be run before the offer
        // can be found.
        var g = UiGame.Over(game);
        game.RunUntilMainScene();
        game.RunFrames(2);
        GameManager.Instance!.gameconfig.countVideoSpecialMax = 0;
        var events = new List<float>();
        EventManager.Instance.AddListener<ChangeEquipEvent>(e => events.Add(e.type));
        var offer = Offer(g);
        offer.SetInfor();
        // The baseline is read after the screen is filled, so only saves made by the taking are
        // counted.
        var saves = prefs.SaveCount;

        var mace = offer.specialOfferItems.Single(i => i.equipmentInfor.equipType == EquipType.Mace);
        mace.Choose();
        mace.Choose(); // a double tap takes once
        // One save and one equip event after two Choose calls show that the second call did
        // nothing.
        Assert.Equal(saves + 1, prefs.SaveCount);
        Assert.Equal([(float)EquipType.Mace], events);
        Assert.False(offer.IsVisible());
        Assert.Equal(EquipType.Mace, Profile.EquipmentProfile.GetEquipActive()!.equipType);

        // What reached the disk in that one save holds the weapon, the equip and the taken offer together.
        var relaunched = prefs.Relaunch();
        Assert.Equal(1, relaunched.GetInt(PlayerPrefParameter.SPECIAL_COMPLETE));
        // Boots a second game on the saved data; the singletons read below are expected to belong
        // to it.
        var next = new HeadlessGame(prefs: relaunched);
        next.RunUntilMainScene();
        var weapons = GameManager.Instance!.PlayerProfile.EquipmentProfile;
        Assert.Equal(EquipType.Mace, weapons.GetEquipActive()!.equipType);
        Assert.True(weapons.equipTypeInfors[(int)EquipType.Mace].isUnlock);

        // The menu hides the offer's button from now on.
        next.RunFrames(5);
        // Opens the offer from level 1, so the player's level is no reason for the button to be
        // hidden and the taken offer has to be.
        GameManager.Instance.gameconfig.levelOpenSpecial = 1;
        UIManager.Instance!.mainpanel!.SetInfor();
        Assert.False(UIManager.Instance.mainpanel.btSpecialOffer!.ActiveSelf);
    }
}
