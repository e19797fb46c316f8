using System.Collections;
using System.Globalization;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Utils;
using Zentrik.RemoteConfig;

/// <summary>
/// The loading screen: waits for the remote-configuration fetch to end, loads the main scene on top of the
/// loading scene with its activation held back, shows 100% once loading reaches 0.9, waits a second, lets the
/// main scene in and removes itself.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Start-up goes on with the defaults if the fetch never reports back (a hung service).</summary>
    public const float FetchTimeout = 10f;

    /// <summary>
    /// How fast the bar may fill (share per second of real time). The load itself jumps to 90% almost at once
    /// here; the bar follows it at this pace so the player sees it fill (0.4 s, some 24 frames), and 100% comes
    /// when the bar gets there. Every moment of the fill is added to the start-up, before the one-second hold.
    /// </summary>
    public const float FillRate = 2.5f;

    public UiText? txLoad;
    public UiImage? slider;

    /// <summary>The camera that clears the screen behind the loading screen; it goes with it.</summary>
    public GameObject? loadingCamera;

    private bool isLoadComplete;
    private bool isFetchHandled;
    private SceneLoadOperation? _load;
    private float _shown;

    public float Progress { get; private set; }

    protected override void Awake()
    {
        EventManager.Instance.AddListener<RemoteConfigFetched>(OnFetchedComplete);
        StartRoutine(FetchWatchdog(), "fetch watchdog");
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<RemoteConfigFetched>(OnFetchedComplete);

    public void SetLoadProgress(float progress)
    {
        Progress = progress;
        if (slider is not null) slider.FillAmount = progress;
        if (txLoad is not null)
        {
            var percent = (int)Math.Round(progress * 100.0, MidpointRounding.ToEven);
            txLoad.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
        }
    }

    private void OnFetchedComplete(RemoteConfigFetched e)
    {
        // A second fetch report must never load the main scene twice.
        if (isFetchHandled || IsDestroyed) return;
        isFetchHandled = true;
        StopRoutine("fetch watchdog");
        StartRoutine(LoadMain(), "load main");
        SetLoadProgress(0);
    }

    private IEnumerator FetchWatchdog()
    {
        yield return new WaitForSecondsRealtime(FetchTimeout);
        if (isFetchHandled) yield break;
        Engine.Log.Warning("Remote configuration did not report back; starting with the built-in values");
        OnFetchedComplete(new RemoteConfigFetched());
    }

    private IEnumerator LoadMain()
    {
        yield return WaitUtils.WaitForFrame;
        _load = Engine.Scenes.LoadAsync(1);
        _load.AllowSceneActivation = false;
        _shown = 0;
        while (true)
        {
            yield return WaitUtils.WaitForFrame;
            if (_load.IsDone)
            {
                EventManager.Instance.RemoveListener<RemoteConfigFetched>(OnFetchedComplete);
                yield break;
            }
            // Loading stops at 0.9 until activation is allowed: that is the whole of it, so the bar aims for 1.
            var target = _load.Progress >= 0.9f ? 1f : _load.Progress;
            _shown = Math.Min(target, _shown + FillRate * Engine.Time.UnscaledDeltaTime);
            SetLoadProgress(_shown);
            if (_shown >= 1f && !isLoadComplete) StartRoutine(Finish(), "finish");
        }
    }

    private IEnumerator Finish()
    {
        isLoadComplete = true;
        yield return WaitUtils.Wait1Sec;
        if (_load is not null) _load.AllowSceneActivation = true;
        GameObject.Destroy(loadingCamera);
        loadingCamera = null;
        GameObject.Destroy(GameObject);
    }
}
