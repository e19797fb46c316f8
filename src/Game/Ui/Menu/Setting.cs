using System.Numerics;
using Ventshade.Platform.Animation;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;

/// <summary>
/// The settings control of the start menu: a gear that opens a small drawer with the sound toggle. The
/// toggle is stored under "sound" (1 off, 0 on) and applied to the mixer.
/// </summary>
public sealed class Setting : Component
{
    public const string SoundKey = SoundManager.SoundKey;
    public const string Close = "Close";
    public const string Open = "Open";
    public const string Emtype = "Emtype";

    public Animator? animator;
    public GameObject? dissound;

    /// <summary>The drawer the animator's states open and close.</summary>
    public UiElement? drawer;

    public UiButton? btGear;
    public UiButton? btSound;

    /// <summary>Opens the whole settings screen from the drawer.</summary>
    public UiButton? btSettings;

    public SettingsScreen? settingsScreen;

    public int sound;
    public int stateani = 1;

    /// <summary>The states the animator plays, as a controller with a state for each.</summary>
    public static AnimatorController Controller() => new AnimatorController(Emtype)
        .Add(new AnimationState(Emtype, 0.01f))
        .Add(new AnimationState(Open, 0.25f))
        .Add(new AnimationState(Close, 0.2f));

    protected override void Awake()
    {
        if (btGear is not null) btGear.Clicked += ChangedAni;
        if (btSound is not null) btSound.Clicked += Changed;
        if (btSettings is not null) btSettings.Clicked += OpenSettings;
        sound = Prefs.Store.GetInt(SoundKey, 0);
        dissound?.SetActive(sound == 1);
        UiLinks.Sound.ChangedSoundVol(sound);
    }

    /// <summary>The sound toggle.</summary>
    public void Changed()
    {
        sound = SoundPreference.Toggle();
        dissound?.SetActive(sound == 1);
    }

    public void OpenSettings() => settingsScreen?.Open();

    /// <summary>Closed, without an animation (each time the menu is set up).</summary>
    public void SetDefault()
    {
        stateani = 0;
        Play(Emtype);
        // The pause screen may have flipped the switch since.
        sound = Prefs.Store.GetInt(SoundKey, 0);
        dissound?.SetActive(sound == 1);
    }

    /// <summary>The gear: opens or closes the drawer.</summary>
    public void ChangedAni()
    {
        stateani = stateani == 0 ? 1 : 0;
        Play(stateani != 0 ? Open : Close);
    }

    private void Play(string state)
    {
        animator?.Play(state);
        if (drawer is null) return;
        var tweens = Engine.Tweens();
        tweens.Kill(drawer);
        var t = drawer.Transform;
        switch (state)
        {
            case Open:
                drawer.GameObject.SetActive(true);
                t.LocalScale = new Vector3(1, 0.2f, 1);
                t.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(drawer);
                break;
            case Close:
                t.TweenScale(new Vector3(1, 0.2f, 1), 0.2f).SetEase(Ease.InQuad).SetUpdate(true).SetTarget(drawer)
                    .OnComplete(() => drawer.GameObject.SetActive(false));
                break;
            default:
                t.LocalScale = Vector3.One;
                drawer.GameObject.SetActive(false);
                break;
        }
    }
}
