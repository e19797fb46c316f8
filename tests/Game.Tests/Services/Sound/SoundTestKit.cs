/*
 * Boots a headless game as far as its main scene, plus one frame, before it looks up the sound
 * manager and the backend, so that tests can read mixer levels and count voices by clip name.
 */
using Ventshade.Game.Tests.Support;
using Ventshade.Platform.Audio;
using Ventshade.Platform.Storage;

namespace Ventshade.Game.Tests.Services.Sound;

/// <summary>The game booted to its main scene, with the silent backend and the mixer at hand.</summary>
internal sealed class SoundTestKit
{
    public SoundTestKit(IPreferenceStore? prefs = null)
    {
        Game = new HeadlessGame(prefs: prefs);
        Game.RunUntilMainScene();
        Game.RunFrames(1);
        Sound = SoundManager.Instance!;
        Backend = (SilentAudioBackend)Game.Engine.Audio().Backend;
    }

    public HeadlessGame Game { get; }

    public SoundManager Sound { get; }

    public SilentAudioBackend Backend { get; }

    public AudioMixer Mixer => Sound.audioMixer;

    /// <summary>
    /// Gives the level in decibels, or NaN when the mixer has no such parameter, so a comparison
    /// with an expected number fails.
    /// </summary>
    public float Music => Mixer.GetFloat("musicVol", out var db) ? db : float.NaN;

    public float Effects => Mixer.GetFloat("sfxVol", out var db) ? db : float.NaN;

    public IEnumerable<SilentAudioBackend.Voice> VoicesOf(string recipe) => Backend.Voices.Where(v => v.Clip.Name == recipe);
}
