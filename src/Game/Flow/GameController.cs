using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using R3;
using Ventshade.Platform;
using Ventshade.Platform.Rendering;
using Ventshade.Platform.Routines;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Tweening;
using Ventshade.Platform.Ui;
using Zentrik.Core.Runtime.EventManager;
using Zentrik.Core.Runtime.Singleton;
using Zentrik.Tracking;

/// <summary>
/// Runs one level from room load to win, loss, revive, retry or the next level. Owns the current room and the
/// count of losses in a row; drives the level's life cycle through the state broadcast and hands over to the
/// screens through <see cref="ILevelFlowHooks"/>. The cameras (<see cref="LevelCameras"/>) and the pet follower
/// (<see cref="PetFollowerSlot"/>) are parts of their own; the members here are thin forwards to them.
/// </summary>
public sealed class GameController : Singleton<GameController>, IReportsState
{
    public required LevelController LevelController;

    /// <summary>The player's character, placed in every room; null once it is gone.</summary>
    public Imposter? character;

    public StateGame State;

    /// <summary>Losses in a row: the loss screen adds to it, the level-complete screens reset it.</summary>
    public int CountGameOver;

    private readonly List<ILevelFlowHooks> _hooks = [];
    private readonly PetFollowerSlot _pet;
    private BaseRoom? _room;
    private BaseRoom? _tornDown;
    private Routine? _loading;
    private Routine? _bonusWin;

    public GameController() => _pet = new PetFollowerSlot(() => Engine);

    /// <summary>The level's cameras, built with the main scene.</summary>
    public required LevelCameras Cameras { get; init; }

    public Camera MainCam => Cameras.MainCam;

    public Camera PlayerCam => Cameras.PlayerCam;

    public Camera PlayerCamRotation => Cameras.PlayerCamRotation;

    public CloseUpShot CloseUp => Cameras.CloseUp;

    /// <summary>Which camera is in use: none of these is the fixed overview.</summary>
    public bool FollowPlayer { get => Cameras.FollowPlayer; set => Cameras.FollowPlayer = value; }

    public bool FollowPlayerRotation { get => Cameras.FollowPlayerRotation; set => Cameras.FollowPlayerRotation = value; }

    /// <summary>The coin-effect layer that <see cref="PositionToScreen"/> maps onto.</summary>
    public UiElement? coinCanvas { get => Cameras.coinCanvas; set => Cameras.coinCanvas = value; }

    /// <summary>The look of killing-free rooms (and of the booster elsewhere).</summary>
    public GameObject Volume => Cameras.Volume;

    public Camera? CurrentCam => Cameras.CurrentCam;

    /// <summary>The current room copy; null once it is gone.</summary>
    public BaseRoom? Room
    {
        get
        {
            if (_room is { IsDestroyed: true }) _room = null;
            return _room;
        }
    }

    /// <summary>The pet follower; null once it is gone.</summary>
    public IPetFollower? petManager => _pet.Current;

    /// <summary>The strip built by the last room load.</summary>
    public IReadOnlyList<StateLevel> Strip { get; private set; } = [];

    /// <summary>True while a room load waits for the level list.</summary>
    public bool IsLoading => _loading is { IsRunning: true };

    public int Level => PlayerProgress.Of(Engine).Level;

    private GameConfig Switches => GameConfig.Current;

    public void AddHooks(ILevelFlowHooks hooks)
    {
        if (!_hooks.Contains(hooks)) _hooks.Add(hooks);
    }

    public void RemoveHooks(ILevelFlowHooks hooks) => _hooks.Remove(hooks);

    /// <summary>The developer panel's hammers: handed to whoever crafts weapons.</summary>
    public void HackCraft(int normal, int gold)
    {
        foreach (var h in _hooks) h.HackCraft(normal, gold);
    }

    public override void Init()
    {
        Engine.Time.TargetFrameRate = 60;
        Engine.SetService<IPlayerLevel>(new LevelFlowPlayerLevel(this));
        Broadcast.Receive<StateGame>().Subscribe(s => State = s).AddTo(this);
        LoadRoom();
        EventManager.Instance.AddListener<ChangePet>(OnChange);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener<ChangePet>(OnChange);

    // ---- the room load ----

    /// <summary>
    /// Starts the room load. A load still waiting for the level list is replaced by this one, so two requests
    /// in a row (a retry tap and the panel) never leave two rooms behind.
    /// </summary>
    public void LoadRoom()
    {
        if (_loading is { IsRunning: true })
        {
            Engine.Log.Info("Room load superseded by a newer request");
            _loading.Stop();
        }
        LeaveRoom();
        _loading = StartRoutine(LoadRoomRoutine(), nameof(LoadRoom));
    }

    /// <summary>
    /// Whatever the old room set in motion towards its end stops here: the bonus result still waiting, the
    /// lose screen due next frame, a prize's call-back, and every result screen that is up. Left running,
    /// they opened over the new room with its counters reset, and a continue then marked the bonus played
    /// with nothing paid.
    /// </summary>
    private void LeaveRoom()
    {
        StopRoutine(_bonusWin);
        _bonusWin = null;
        Engine.Tweens().Kill(this);
        foreach (var h in _hooks.ToArray()) h.LeaveRoom();
    }

    private IEnumerator LoadRoomRoutine()
    {
        if (Room is { } old && !ReferenceEquals(old, _tornDown))
        {
            _tornDown = old;
            old.DestroyRoom();
        }
        while (GameManager.Instance?.levels is null) yield return null;

        _pet.Destroy();
        if (Room is { } current)
        {
            // The new room is built now, so the old one goes at once: left to the frame's end, its lasers and
            // spikes would catch the new crew where they overlap, and its crew, woken by a start in this frame,
            // would look at the player on the new spawn.
            GameObject.DestroyImmediate(current.GameObject);
        }
        _room = null;

        var room = LevelController.LoadRoom();
        if (room is null)
        {
            Engine.Log.Error("The room could not be loaded");
            yield break;
        }
        _room = room;
        room.Destroyed += OnRoomDestroyed;

        SetCameraBonus(room.Type == TypeLevel.KillingFree);
        Broadcast.Publish(StateRetry.Hide);
        Character?.SetInfo(room.PlayerSpawn);
        foreach (var h in _hooks) h.PlaceCharacter(room, room.PlayerSpawn);
        CreatePet();
        Cameras.ShowRoom(room);

        var s = Switches;
        Strip = GameManager.Instance!.levels!.GetLevels(Level, s.isShowBoss, s.isKillingFree, s.isShowSmashHammer);
        foreach (var h in _hooks) h.ShowProgress(Strip);

        SetFollowCam(FollowPlayer, room.RotateFollow);
        Broadcast.Publish(StateGame.PrePlay);
        var controls = Character?.CharacterController;
        if (room.Type == TypeLevel.MashingHammer)
        {
            controls?.ShowJoyStick(false);
            (room as RoomBonus)?.MashingHammer?.InitData();
            foreach (var h in _hooks) h.PrepareMashingHammer(room);
            if (!_hooks.Any(h => h.TapToPlay())) Broadcast.Publish(StateGame.Play);
            controls?.Hammer?.SetActive(true);
        }
        else
        {
            controls?.ShowJoyStick(s.isjoystick);
            foreach (var h in _hooks) h.ShowStartMenu(room, s.isjoystick);
            controls?.Hammer?.SetActive(false);
        }
        Broadcast.Publish(room.Type);
        TrackPlayLevel();
    }

    private void OnRoomDestroyed(Component room)
    {
        if (ReferenceEquals(room, _room)) _room = null;
        if (ReferenceEquals(room, _tornDown)) _tornDown = null;
    }

    // ---- level changes ----

    public void NextLevel()
    {
        PlayerProgress.Of(Engine).ChangeLevel(+1);
        LoadRoom();
    }

    public void Prev()
    {
        PlayerProgress.Of(Engine).ChangeLevel(-1);
        LoadRoom();
    }

    public void Retry() => LoadRoom();

    public void OnClickSkip()
    {
        Prefs.Store.SetInt(PlayerPrefsParamater.Skip, 0);
        EventManager.Instance.Raise(new ChangeSkip());
        NextLevel();
    }

    /// <summary>
    /// The bonus room of this level is done: the same level number now gives its regular room. The mark goes
    /// to disk in one save with the profile, so the takings just paid and the mark are never split by a crash.
    /// </summary>
    public void CompleteBonus()
    {
        MarkBonusDone();
        LoadRoom();
    }

    /// <summary>
    /// Stores this level's bonus as played and commits it with the profile (the takings the result screen has
    /// just paid in), without leaving the room: quitting or a reload during the payout stop here.
    /// </summary>
    public void MarkBonusDone()
    {
        var level = Level;
        Prefs.Store.SetInt(LevelData.BonusKey(level), 1);
        Prefs.Store.SetInt(LevelData.MashingHammerKey(level), 1);
        if (GameManager.Instance?.PlayerProfile is { IsLoaded: true } profile) profile.Commit();
        else Prefs.Save();
    }

    public void LoadLevel(int level)
    {
        level = Math.Max(level, 1);
        PlayerProgress.Of(Engine).SetLevelAndStore(level);
        LoadRoom();
        TrackPlayLevel();
    }

    // ---- the end of an attempt ----

    public void EndGame(bool isWin)
    {
        petManager?.StopMove();
        if (isWin)
        {
            if (_hooks.Any(h => h.ShowCompleted())) return;
            Prefs.Store.SetInt(PlayerPrefsParamater.Skip, 0);
            NextLevel();
            return;
        }
        Engine.Tweens().DelayedCall(0f, () =>
        {
            if (!_hooks.Any(h => h.ShowLose())) Retry();
        }).SetTarget(this);
    }

    /// <summary>The bonus room is cleared: its result screen opens two seconds (real time) later.</summary>
    public void ShowPanelBonusWin()
    {
        StopRoutine(_bonusWin);
        _bonusWin = StartRoutine(BonusWin(), nameof(ShowPanelBonusWin));
    }

    public const float BonusResultDelay = 2f;

    private IEnumerator BonusWin()
    {
        yield return new WaitForSecondsRealtime(BonusResultDelay);
        _bonusWin = null;
        if (!_hooks.Any(h => h.ShowPanelBonusWin())) CompleteBonus();
    }

    /// <summary>
    /// Shows a prize flying in ("+count" with its icon, at the centre of the coin layer) and calls back 2 s
    /// later. A prize of no kind shows nothing and never calls back.
    /// </summary>
    public void ReceiveReward(Vector2 posStart, ResultReward rewardInfo, Action? onRewardRecieved)
    {
        if (rewardInfo.Type == RewardItemType.None) return;
        if (onRewardRecieved is not null) Engine.Tweens().DelayedCall(ReceiveRewardSeconds, onRewardRecieved).SetTarget(this);
        UIManager.Instance?.PlayTextFly(posStart, rewardInfo.Count, rewardInfo.Sprite ?? RewardIcons.SpriteOf(rewardInfo));
    }

    public const float ReceiveRewardSeconds = 2f;

    public void Revival()
    {
        petManager?.Revival();
        if (Character is { } c) c.Revival();
        else if (!_hooks.Any(h => h.Revival())) Broadcast.Publish(StateGame.Revival);
    }

    /// <summary>The player is down: the revive offer when one is there, else the attempt is lost.</summary>
    public void OfferRevive()
    {
        if (!_hooks.Any(h => h.OfferRevive())) EndGame(false);
    }

    private Imposter? Character
    {
        get
        {
            if (character is { IsDestroyed: true }) character = null;
            return character;
        }
    }

    // ---- pet ----

    /// <summary>A follower for the worn pet, if any: one a hook supplies, else one from the pool.</summary>
    public void CreatePet() => _pet.Create(_hooks);

    public void OnChange(ChangePet e)
    {
        _pet.Destroy();
        if (e.isUse) CreatePet();
    }

    // ---- cameras ----

    public void SetCameraBonus(bool isBonus) => Cameras.SetCameraBonus(isBonus);

    public void SetFollowCam(bool follow, bool rotation)
    {
        if (Room is { } room) Cameras.SetFollowCam(room, follow, rotation);
    }

    /// <summary>-1 when the camera follows and turns with the player (steering flips), else 1.</summary>
    public float GetValueAxis() => Cameras.GetValueAxis();

    /// <summary>A moment's close-up of <paramref name="subject"/>; false when no camera is there to start from.</summary>
    public bool CloseUpOn(Transform subject, ShotTiming timing) => Cameras.CloseUpOn(subject, timing);

    public void EndCloseUp() => Cameras.EndCloseUp();

    /// <summary>A world point on the coin-effect layer (canvas units), or as a window pixel without one.</summary>
    public Vector2 PositionToScreen(Vector3 point) => Cameras.PositionToScreen(Engine, point);

    private void TrackPlayLevel() => TrackingManager.TrackEvent(TrackingEvent.Play_Level, TrackingParamater.Level,
        Level.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // ---- state snapshot ----

    public void ReportState(JsonObject state)
    {
        state["level"] = Level;
        state["camera"] = CurrentCam?.Name;
        state["gameState"] = State.ToString();
        state["room"] = Room is { } room
            ? new JsonObject
            {
                ["file"] = room.Source.File,
                ["name"] = room.Source.Name,
                ["type"] = room.Type.ToString(),
                ["rotateFollow"] = room.RotateFollow,
            }
            : null;
        state["strip"] = new JsonArray(Strip.Select(s => (JsonNode?)s.ToString()).ToArray());
    }
}
