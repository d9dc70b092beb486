using Kidloom.Engine.Audio;
using Kidloom.Engine.Tweening;
using KidloomKit;

/// <summary>
/// The game scene's catalogue of clips, each named by what it is for, and the background music:
/// an endless rotation of the tracks, each followed by a second of quiet.
/// </summary>
public sealed class SceneSound : Singleton<SceneSound>
{
    public AudioClip[] backgroundMusics = Array.Empty<AudioClip>();
    public AudioSource? musicSource;
    public AudioSource? ambianceSource;

    public AudioClip? OnTapSound;
    public AudioClip? OnSuccess;
    public AudioClip? OnDrag;
    public AudioClip? OnDrop;
    public AudioClip? YindaoNpc;
    public AudioClip? YindaoShuibei;
    public AudioClip? Yindao3;
    public AudioClip? YindaoDianti;
    public AudioClip? GenericButton;
    public AudioClip? OpenWindow;
    public AudioClip? CloseWindow;
    public AudioClip? ParentalGateRightButton;
    public AudioClip? ParentalGateWrongButton;
    public AudioClip? ParentalGateSuccess;
    public AudioClip? ChangeRoom;
    public AudioClip? characterClap;
    public AudioClip? characterCaptured;
    public AudioClip? adultMaleOpenMouth;
    public AudioClip? adultFemaleOpenMouth;
    public AudioClip? teenMaleOpenMouth;
    public AudioClip? teenFemaleOpenMouth;
    public AudioClip? kidMaleOpenMouth;
    public AudioClip? kidFemaleOpenMouth;
    public AudioClip? characterDrinking;
    public AudioClip? characterEating;
    public AudioClip? adultMalePickup;
    public AudioClip? adultFemalePickup;
    public AudioClip? teenMalePickup;
    public AudioClip? teenFemalePickup;
    public AudioClip? kidMalePickup;
    public AudioClip? kidFemalePickup;
    public AudioClip? babyPickup;
    public AudioClip? cat1Pickup;
    public AudioClip? cat2Pickup;
    public AudioClip? dog1Pickup;
    public AudioClip? dog2Pickup;
    public AudioClip? pig1Pickup;
    public AudioClip? pig2Pickup;
    public AudioClip? droidPickup;
    public AudioClip? adultMaleDubious;
    public AudioClip? adultFemaleDubious;
    public AudioClip? teenMaleDubious;
    public AudioClip? teenFemaleDubious;
    public AudioClip? kidMaleDubious;
    public AudioClip? kidFemaleDubious;
    public AudioClip? babyDubious;
    public AudioClip? taxiOpensDoor;
    public AudioClip? taxiOpensTrunk;
    public AudioClip? taxiClosesDoor;
    public AudioClip? taxiDrivesAway;
    public AudioClip? flushToilet;
    public AudioClip? slime;
    public AudioClip? clockClip;
    public AudioClip? smokeBurst;
    public AudioClip? liquidRefill;
    public AudioClip? vendingMachineServed;
    public AudioClip? bedLifted;
    public AudioClip? bedRaised;
    public AudioClip? heartMonitor;
    public AudioClip? machineError;
    public AudioClip? characterInfected;
    public AudioClip? characterCured;
    public AudioClip? wrapGift;
    public AudioClip? openCashRegister;
    public AudioClip? closeCashRegister;
    public AudioClip? atmOnTap;
    public AudioClip? ticketDispenserOnTap;
    public AudioClip? elevatorOnFloor;
    public AudioClip? ambulanceComing;
    public AudioClip? ambulanceSirenComing;
    public AudioClip? ambulanceGoing1;
    public AudioClip? ambulanceGoing2;
    public AudioClip? ambulanceSirenGoing;
    public AudioClip? ambulanceOpenDoor;
    public AudioClip? ambulanceCloseDoor;
    public AudioClip? cleaningRobotOn;
    public AudioClip? cleaningRobotOff;
    public AudioClip? printerOnTap;
    public AudioClip? scannerProcessing;
    public AudioClip? scannerFinished;
    public AudioClip? heightAnalyzerFinished;
    public AudioClip? officeArmOn;
    public AudioClip? officeArmOff;
    public AudioClip? bowlRefill;
    public AudioClip? bowlEat;
    public AudioClip? vetScanner;
    public AudioClip? scaleLid;
    public AudioClip? birthButton;
    public AudioClip? birthBedUp;
    public AudioClip? birthSequence;
    public AudioClip? birthBedDown;
    public AudioClip? reverseBirthSequence;
    public AudioClip? healerDoorOpen;
    public AudioClip? healerDoorClose;
    public AudioClip? healerWorking;
    public AudioClip? servoArm1;
    public AudioClip? servoArm2;
    public AudioClip? xRayOn;
    public AudioClip? centrifugeOpen;
    public AudioClip? centrifugeClose;
    public AudioClip? centrifugeSpin;
    public AudioClip? respirator;
    public AudioClip? subtleTech1;
    public AudioClip? subtleTech2;
    public AudioClip? ovenWorking;
    public AudioClip? ovenEnded;
    public AudioClip? lampSwitch;
    public AudioClip? drawerSlide;
    public AudioClip? deskBell;
    public AudioClip? toySqueak;
    public AudioClip? waterRun;
    public AudioClip? radioTune;
    public AudioClip? blindRoll;
    public AudioClip? screenOn;
    public AudioClip? plantRustle;
    public AudioClip? doorOpen;
    public AudioClip? doorClose;
    public AudioClip? handDryer;

    /// <summary>Index of the track now playing.</summary>
    public int actualMusicNumber;

    private const float FadeSeconds = 0.5f;
    private Tween _fade;

    // The next track is scheduled on real time, as the mixer plays: a paused or slowed game must
    // neither leave the music silent after a track nor start the next one over it.
    private Tween _nextTrack;
    private Action? _playMusic;

    protected override void Start() => PlayMusic();

    private void ScheduleNextTrack(float seconds)
    {
        _nextTrack.Kill();
        _nextTrack = Tweens.DelayedCall(seconds, _playMusic ??= PlayMusic, ignoreTimeScale: true);
    }

    protected override void OnDestroy() => _nextTrack.Kill();

    /// <summary>Plays the next track and schedules the one after it.</summary>
    public void PlayMusic()
    {
        if (backgroundMusics.Length == 0) return;
        // Wrap by the number of tracks, so any number of tracks keeps rotating.
        actualMusicNumber = (actualMusicNumber + 1) % backgroundMusics.Length;
        AudioClip? track = backgroundMusics[actualMusicNumber];
        _nextTrack.Kill();
        if (track is null)
        {
            // A missing track is a scene error; keep the rotation going with the next one.
            Debug.LogError($"<color=red>Background music {actualMusicNumber} of {name} is missing</color>");
            ScheduleNextTrack(1f);
            return;
        }
        SoundKit? kit = GameManager.instance?.soundKit;
        if (kit is not null) musicSource = kit.PlayClip(track, SoundKitChannel.MUSIC_CHANNEL);
        ScheduleNextTrack(track.length + 1f);
    }

    /// <summary>
    /// Fades the current track out over half a second, then starts the next one at full volume.
    /// A second press during the fade changes nothing: it would skip a track the child never heard.
    /// </summary>
    public void ChangeMusic()
    {
        AudioSource? source = musicSource;
        if (source is null)
        {
            PlayMusic();
            return;
        }
        if (_fade.isActive) return;
        // The track's own schedule would otherwise start another track in the middle of the fade.
        _nextTrack.Kill();
        _fade = source.TweenVolume(0f, FadeSeconds).OnComplete(() =>
        {
            _fade = default;
            source.Stop();
            source.volume = 1f;
            PlayMusic();
        });
    }
}
