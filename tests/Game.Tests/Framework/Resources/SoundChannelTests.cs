/*
 * Pins down how SoundChannel and the classes built on it share out channels, report events and set
 * volumes. A typical test makes channels with Channel, plays short clips from Clip, moves time on
 * with Step or Run, and compares the messages that mTarget heard or the state of the audio source.
 * Time moves only through those two calls, so plays between them fall in the same frame, which
 * matters where the age of a sound decides. Pools, stored preferences and group switches are
 * reached through static members, so the order of set-up within a test is part of what it checks.
 */
using ZUVoriv.Audio;

namespace WildQuarters.Game.Tests.Framework.Resources;

public class SoundChannelTests : GameTest
{
    private const string Effects = "SFX_Pool";
    private const string Music = "Music_Pool";

    /// <summary>
    /// Receives the sound events of the channels that name its scene object as target. Heard keeps
    /// them in order as the event's kind, a space and the clip's name, such as "STOP Second".
    /// </summary>
    private readonly MessageRecorder mTarget;

    public SoundChannelTests() => mTarget = Add<MessageRecorder>();

    /// <summary>
    /// The pool is held at priorities 5, 2 and 2. A request at 2 only ties and gets nothing, one at
    /// 3 beats the two lowest, and a forced one at 0 wins despite its rank. Both winners take
    /// Second, the older of the two at 2.
    /// </summary>
    [Theory]
    [InlineData(2, false, null)]
    [InlineData(3, false, "Second")]
    [InlineData(0, true, "Second")]
    public void AFullPoolGivesUpItsOldestLeastImportantChannel(int priority, bool force, string? expected)
    {
        foreach ((string name, int held) in new[] { ("First", 5), ("Second", 2), ("Third", 2) })
        {
            // Adding a channel just before its play leaves one free channel each time, so the clip
            // lands on the channel of its own name. The Step afterwards gives the three sounds
            // different ages.
            Channel(Effects, name);
            SoundChannel.Play(Clip(name), Effects, held, false, mTarget.SceneObject);
            Step();
        }

        Assert.Equal(expected, SoundChannel.Play(Clip("New"), Effects, priority, force)?.pName);
        // The new sound has no target, so the last message is about the old ones: STOP for the
        // sound pushed out, or still the third PLAY when nothing gave way.
        Assert.Equal(expected == null ? "PLAY Third" : "STOP Second", mTarget.Heard[^1]);
    }

    /// <summary>
    /// Asking for a channel by name is stricter than asking a pool: force alone does not win, and
    /// neither does a higher priority alone. Against a sound held at 1, only the forced request at
    /// 2 succeeds.
    /// </summary>
    [Fact]
    public void ABusyChannelAskedForByNameYieldsOnlyToAForcedHigherRequest()
    {
        Channel(Effects, "Voice");
        SoundChannel.Play(Clip("A"), Effects, "Voice", 1, false);

        Assert.Null(SoundChannel.Play(Clip("B"), Effects, "Voice", 2, false));
        Assert.Null(SoundChannel.Play(Clip("B"), Effects, "Voice", 1, true));
        Assert.NotNull(SoundChannel.Play(Clip("B"), Effects, "Voice", 2, true));
    }

    [Fact]
    public void APlainPlayInheritsNothingFromTheSoundBeforeIt()
    {
        SoundChannel channel = Channel(Effects);
        // Leaves loop, pitch and volume on the channel at unusual values, so that anything carried
        // over to the next play would show.
        new Sound(Clip("Drone"), new SoundSettings { _Pool = Effects, _Loop = true, _Pitch = 2, _Volume = 0.1f }).Play();
        channel.Stop();

        SoundChannel.Play(Clip("Beep"), Effects, false);
        Assert.Equal((1, 1), (channel.pAudioSource.Pitch, channel.pAudioSource.Volume));
        // A loop left over from Drone would keep the one-second Beep in use past this point.
        Run(1.1f);
        Assert.False(channel.pInUse);
    }

    [Theory]
    [InlineData(false, "PLAY A,END A,PLAY B,END_QUEUE B")]
    [InlineData(true, "PLAY A,END A,PLAY B,END B,PLAY A")]
    public void AQueueReportsEachStep(bool loop, string expected)
    {
        Channel(Effects);
        var queue = new SoundQueue(2, new SoundSettings { _Pool = Effects, _Loop = loop, _EventTarget = mTarget.SceneObject });
        // The queue holds two clips: AddClip returns the index it filled, and -1 once there is no
        // room.
        Assert.Equal([0, 1, -1], [queue.AddClip(Clip("A")), queue.AddClip(Clip("B")), queue.AddClip(Clip("C"))]);
        Assert.Equal(-1, queue.GetNextAvailableIndex());

        queue.Play();
        // A fills the first second and B the next, so 2.5 s reaches half a second into a possible
        // second pass. Without looping the last clip reports END_QUEUE in place of END; with
        // looping it reports END and A starts again.
        Run(2.5f);
        Assert.Equal(expected.Split(','), mTarget.Heard);
    }

    [Fact]
    public void ARandomSoundFromNothingOrAnEmptySlotPlaysNothing()
    {
        SoundChannel channel = Channel(Effects);
        var settings = new SoundSettings { _Pool = Effects };
        // Each operand runs only if the one before gave null, so the null at the end covers an
        // empty list, no list and a list with one empty slot.
        Assert.Null(new RandomSound([], settings).Play() ?? new RandomSound(null, settings).Play() ?? new RandomSound([null], settings).Play());
        Assert.False(channel.pInUse);

        // A pick that lands on the empty slot plays nothing that time: it does not pick again.
        int silent = Enumerable.Range(0, 40).Count(_ => new RandomSound([null, Clip("Roar")], settings).Play(force: true) == null);
        // The picks are forced because the only channel may still hold an earlier Roar, and a
        // refusal would look like a silent pick. The range asks only for at least one of each
        // outcome; with even odds, 40 picks all going one way has a chance of 2 in 2^40.
        Assert.InRange(silent, 1, 39);

        var queue = new SoundQueue(3, settings);
        queue.AddClip(Clip("A"));
        Assert.Equal(1, queue.GetNextAvailableIndex());
    }

    [Fact]
    public void TriggersComeOncePerPassOfALoop()
    {
        Channel(Effects);
        var settings = new SoundSettings { _Pool = Effects, _Loop = true, _EventTarget = mTarget.SceneObject };
        // The list mixes line endings and broken lines on purpose. The line without a time and the
        // one with two spaces before its name raise no trigger, while the lines around them still
        // work.
        new Sound(Clip("Song"), settings, SoundTriggerList.Parse("250.5 Wave\r\nword\n500  Jump\n999 Bow")).Play();
        // The clip lasts one second, so 1.5 s covers one pass and a half: Wave at about 0.25 s,
        // Bow at 0.999 s and Wave again at about 1.25 s. The second Bow would come only near 2 s.
        Run(1.5f);

        Assert.Equal(["PLAY Song", "TRIGGER Wave", "TRIGGER Bow", "TRIGGER Wave"], mTarget.Heard);
        // A time that is not a number spoils the whole list: Parse returns null and the good line
        // before it is lost too.
        Assert.Null(SoundTriggerList.Parse("500 Wave\nsoon Bow"));
    }

    [Fact]
    public void StopAndPauseReportOnceAndKillNotAtAll()
    {
        SoundChannel channel = Channel(Effects);
        SoundChannel.Play(Clip("A"), Effects, false, mTarget.SceneObject);
        // While paused the clip does not advance, so two seconds pass without an END for a
        // one-second sound, and the channel can still be stopped afterwards.
        SoundChannel.PauseAll();
        Run(2);
        channel.Stop();
        // The channel is already free, so this second call must add no message.
        channel.Stop();
        SoundChannel.Play(Clip("B"), Effects, false, mTarget.SceneObject);
        SoundChannel.KillAll();
        // Gives B time to end by itself, to show that a killed sound sends neither STOP nor a late
        // END.
        Run(2);

        Assert.Equal(["PLAY A", "PAUSE A", "STOP A", "PLAY B"], mTarget.Heard);
    }

    [Fact]
    public void APlayWithoutAClipWarnsAndEndsOnTheNextFrame()
    {
        SoundChannel channel = Channel(Effects);
        channel._EventTarget = mTarget.SceneObject;
        channel.Play();
        // Copies the messages, since Heard goes on growing and would also contain the END by the
        // time of the assertion.
        List<string> atOnce = [.. mTarget.Heard];
        Step();

        // With no clip the name part of the message is empty, which leaves the trailing space.
        Assert.Equal(["PLAY "], atOnce);
        Assert.Equal(["PLAY ", "END "], mTarget.Heard);
        Assert.StartsWith("WARNING: Play called with null clip, channel: Channel, pool: SFX_Pool", Messages(LogSeverity.Warning)[0]);
    }

    [Fact]
    public void AReceiverCanPlayOnFromTheEndOfItsSoundEvenIfItThenThrows()
    {
        SoundChannel channel = Channel(Effects);
        // With _Force off and a single channel, the next clip can play only if the channel is
        // already free when END is delivered. That order inside the channel is what this test
        // protects.
        var sequencer = new AudioSequencer { _Clips = [Clip("A"), Clip("B")], _PoolName = Effects, _Force = false };
        mTarget.AtSoundEnd = () =>
        {
            sequencer.Play(mTarget.SceneObject);
            // The exception comes after the new play has begun. It must end up in the log and must
            // not stop the sound or the handling of later frames, as the second END and third PLAY
            // show.
            throw new InvalidOperationException();
        };

        sequencer.Play(mTarget.SceneObject);
        Run(2.5f);
        Assert.Equal(["PLAY A", "END A", "PLAY B", "END B", "PLAY A"], mTarget.Heard);
        Assert.True(channel.pIsPlaying);
        Assert.StartsWith("EXCEPTION: ", Messages(LogSeverity.Error)[0]);
    }

    [Fact]
    public void SpeechLowersOtherSoundsToAFifthUnlessAModifierSuspendsThat()
    {
        AudioSource effect = Channel(Effects).pAudioSource;
        AudioSource speech = Channel("VO_Pool", "VOChannel").pAudioSource;
        // Names the one channel whose sound lowers the others. A reduction of 0.8 leaves 1 - 0.8 =
        // 0.2 of their volume, and the speaking channel keeps its own.
        SoundChannel.SetGlobalVolumeReduction("VO_Pool", "VOChannel", 0.8f);
        SoundChannel.Play(Clip("Long", seconds: 5), Effects, false);
        SoundChannel.Play(Clip("Hello"), "VO_Pool", false);
        Assert.Equal(0.2f, effect.Volume, 0.001f);
        Assert.Equal(1, speech.Volume);

        // The modifier acts as soon as it is added, and switching it off brings the reduction back
        // at once, with no frame in between.
        GlobalVolumeModifier modifier = Add<GlobalVolumeModifier>();
        Assert.Equal(1, effect.Volume);
        modifier.Enabled = false;
        Assert.Equal(0.2f, effect.Volume, 0.001f);

        // Hello ends after one second while Long still has most of its five to go, so the rise
        // back to 1 is seen on a sound that is playing.
        Run(1.1f);
        Assert.Equal(1, effect.Volume);
    }

    [Fact]
    public void TheStoredSettingsGovernChannelsThatComeLater()
    {
        // Both preferences are stored before any pool is governed or channel made, so the channels
        // must pick them up by themselves. For the switch, 0 means off.
        Preferences.SetInt("TOPS_", 0);
        Preferences.SetFloat("VolPM_", 0.5f);
        // The first entry leaves its group unset and is governed by the music switch, as the
        // assertions below show.
        SoundChannel.AddToTurnOffPools([new() { _Name = Music }, new() { _Name = Effects, _Group = PoolGroup.SOUND }]);
        SoundChannel effect = Channel(Effects);
        SoundChannel music = EngineObject.Instantiate(LoadContent("""
            Tune: { kind: sound, layers: [{ pitch: 440, length: 1 }] }
            Band:
              components:
                SoundChannel: { _Pool: Music_Pool }
                AudioSource: { Clip: ^Tune, Volume: 0.8, PlayOnEnable: true }
            """).Get<SoundChannel>("Band")!);
        Step(2);

        // The source's own 0.8 times the music group's 0.5 gives 0.4. The group's volume must
        // scale the volume set in the content, not replace it, even for a sound that starts when
        // its source is enabled.
        Assert.Equal(0.4f, Assert.Single(AudioSystem.Current.Voices).Gain, 0.001f);
        Assert.True(effect.pAudioSource.Mute);

        SoundChannel.pTurnOffMusicGroup = true;
        SoundChannel.pTurnOffSoundGroup = false;
        Assert.Equal((true, false), (music.pAudioSource.Mute, effect.pAudioSource.Mute));
        // The stored number is the reverse of the property: turning music off writes 0, turning
        // sounds on writes 1. The fallback of -1 would reveal a switch that was never written.
        Assert.Equal((0, 1), (Preferences.GetInt("TOPM_", -1), Preferences.GetInt("TOPS_", -1)));
    }

    /// <summary>Rows: the stored switch for sounds (none when never stored), and whether sounds are off.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void OnlyAStoredZeroSwitchesSoundsOff(int? stored, bool off)
    {
        if (stored is { } value)
            Preferences.SetInt("TOPS_", value);
        // With nothing stored, sounds and music are both on and both group volumes are 1. Reading
        // the switch tests for zero, so an unexpected 7 also counts as on.
        Assert.Equal((off, false, 1f, 1f), (SoundChannel.pTurnOffSoundGroup, SoundChannel.pTurnOffMusicGroup, SoundChannel.pMusicGroupVolume, SoundChannel.pSoundGroupVolume));
    }

    [Fact]
    public void WithNoPoolsGovernedASwitchIsStoredAndMutesNothing()
    {
        VTDebug._Mask = 4;
        SoundChannel effect = Channel(Effects);
        SoundChannel.AddToTurnOffPools([new() { _Name = Effects, _Group = PoolGroup.SOUND }]);
        // The empty list replaces the one given just before. If the lists were added together, the
        // effects pool would still be governed and the channel muted below.
        SoundChannel.AddToTurnOffPools([]);

        SoundChannel.pTurnOffSoundGroup = true;
        SoundChannel.pSoundGroupVolume = 0.5f;

        Assert.False(effect.pAudioSource.Mute);
        // The choice is kept even though no pool can act on it now, so it can apply to pools
        // governed later.
        Assert.Equal((0, 0.5f), (Preferences.GetInt("TOPS_", -1), Preferences.GetFloat("VolPS_", -1)));
        Assert.Equal(
            ["############################## NO POOLS TO TURN OFF ", "############################## NO POOLS TO CHANGE VOLUME "],
            Messages(LogSeverity.Info).Where(text => text.StartsWith('#')));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 0.5f)]
    [InlineData(20, 0)]
    public void VolumeFallsOffWithDistance(float distance, float volume)
    {
        // The channel stays at the origin and only the listener moves. The fade runs from 2 to 12,
        // so distance 7 gives (12 - 7) / 10 = 0.5; nearer than 2 the volume is held at 1, and
        // beyond 12 at 0.
        Add<AudioListener>().Transform.Position = Vector3.Right * distance;
        SoundChannel channel = SoundChannel.AddChannel(
            new SoundSettings { _UseRolloffDistance = true, _RolloffBegin = 2, _RolloffEnd = 12 });
        Step();

        Assert.Equal(volume, channel.pVolume);
    }

    /// <summary>The fade's length follows its ends while the channel fades, and stays as it was while it does not.</summary>
    [Fact]
    public void TheFadesLengthIsKeptWhileTheChannelFades()
    {
        SoundChannel fading = SoundChannel.AddChannel(new SoundSettings { _UseRolloffDistance = true, _RolloffBegin = 2, _RolloffEnd = 12 });
        SoundChannel channel = SoundChannel.AddChannel(new SoundSettings { _RolloffBegin = 2, _RolloffEnd = 12 });
        List<float> lengths = [fading.mRolloffDifference, channel.mRolloffDifference];

        channel.pRolloffEnd = 20;
        lengths.Add(channel.mRolloffDifference);
        channel.pUseRolloffDistance = true;
        lengths.Add(channel.mRolloffDifference);
        channel.pRolloffBegin = 5;
        lengths.Add(channel.mRolloffDifference);
        // Writing the field skips the property's work, so OnRolloffChanged has to follow for the
        // length to be worked out again.
        channel._RolloffEnd = 30;
        channel.OnRolloffChanged();
        lengths.Add(channel.mRolloffDifference);
        channel.pUseRolloffDistance = false;
        channel.pRolloffEnd = 40;
        lengths.Add(channel.mRolloffDifference);

        // The channel starts at 0 because it does not fade, and stays there when its end moves to
        // 20. Turning the fade on gives 20 - 2 = 18, a start at 5 gives 15 and an end at 30 gives
        // 25. With the fade off again, the end at 40 changes nothing.
        Assert.Equal([10, 0, 0, 18, 15, 25, 25], lengths);
        Assert.Equal("", SoundChannel.GetUserID());
    }

    [Fact]
    public void ASequencerPlaysItsClipsInTurnAndKnowsWhichSoundEndsIt()
    {
        Channel(Effects);
        AudioClip[] clips = [Clip("A"), Clip("B"), Clip("C")];
        var sequencer = new AudioSequencer { _Clips = clips, _PoolName = Effects };
        List<string?> played = [];
        for (int play = 0; play < 4; play++)
        {
            // No time passes between the plays, so each one after the first has to push the
            // previous clip off the only channel.
            Assert.NotNull(sequencer.Play(mTarget.SceneObject));
            played.Add(sequencer.pClip?.Name);
        }

        Assert.Equal(["A", "B", "C", "A"], played);
        Assert.Equal("PLAY A", mTarget.Heard[^1]);

        // Rows: mode, the event's kind and clip, and whether it ends the last play (of A in turn, of all three queued).
        (AudioSequencer.Mode, SoundEventType, string, bool)[] rows =
        [
            (AudioSequencer.Mode.ROTATE, SoundEventType.STOP, "A", true),
            (AudioSequencer.Mode.ROTATE, SoundEventType.END, "a", true),
            (AudioSequencer.Mode.ROTATE, SoundEventType.END, "B", false),
            (AudioSequencer.Mode.ROTATE, SoundEventType.PAUSE, "A", false),
            (AudioSequencer.Mode.All, SoundEventType.END_QUEUE, "C", true),
            (AudioSequencer.Mode.All, SoundEventType.END_QUEUE, "A", false),
            (AudioSequencer.Mode.All, SoundEventType.STOP, "B", true),
            (AudioSequencer.Mode.All, SoundEventType.STOP, "D", false),
            (AudioSequencer.Mode.All, SoundEventType.END, "C", false),
        ];
        // The ROTATE rows must stay in front: they judge the fourth play above, which was of A,
        // and the All rows start new plays. In turn, a STOP or END of the current clip ends the
        // play, whatever the name's case. With all queued, it takes END_QUEUE of the last clip or
        // STOP of any clip in the list; a plain END only marks a step in the queue.
        foreach ((AudioSequencer.Mode mode, SoundEventType kind, string clip, bool ends) in rows)
        {
            sequencer._Mode = mode;
            if (mode == AudioSequencer.Mode.All)
            {
                sequencer.Play(mTarget.SceneObject);
                Assert.Equal("C", sequencer.pClip?.Name);
            }

            Assert.True(
                ends == sequencer.CheckForCompletion(new SoundEvent(kind, Effects, "Channel", null, Clip(clip))),
                $"{mode} {kind} {clip}");
        }

        var empty = new AudioSequencer { _Clips = [] };
        Assert.Null(empty.Play(mTarget.SceneObject));
        // Has to come before GetNextClip: playing an empty sequencer is silent in the log, and
        // only asking it for a clip reports an error.
        Assert.Empty(Messages(LogSeverity.Error));
        Assert.Null(empty.GetNextClip());
        Assert.Equal(["No AudioClips provided."], Messages(LogSeverity.Error));
    }

    /// <summary>
    /// Covers the short call and the one with further arguments; both give null, so a caller has to
    /// allow for having no stream.
    /// </summary>
    [Fact]
    public void NoStreamIsMadeByNameAlone() =>
        Assert.All([SoundStream.Create("Intro_VO"), SoundStream.Create("Intro_VO", 3, 0.5f)], Assert.Null);

    [Fact]
    public void APersistentChannelPlacedTwiceExistsOnce()
    {
        SceneObject template =
            LoadContent("Kept: { components: { SoundChannel: { _Persistent: true } } }").Get<SceneObject>("Kept")!;
        EngineObject.Instantiate(template);
        EngineObject.Instantiate(template);
        // The frame lets the surplus copy go. Both the pool's list and the scene are then checked,
        // since a copy left in either one would be a leftover.
        Step();

        Assert.Single(SoundChannel.FindPool("")!.pChannels);
        Assert.Single(SceneObject.FindComponents<SoundChannel>());
    }

    /// <summary>Two clips are the same sound when their names agree, whatever their case or file type.</summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData("Roar.wav", "roar.ogg", true)]
    [InlineData("Roar", "ROAR", true)]
    [InlineData("Roar", "Roars", false)]
    [InlineData("Roar", null, false)]
    [InlineData(null, "Roar", false)]
    public void ClipsAreTheSameSoundWhenTheirNamesAgree(string? first, string? second, bool same) =>
        Assert.Equal(same, SoundChannel.ClipCompare(first == null ? null : Clip(first), second == null ? null : Clip(second)));

    /// <summary>
    /// A free channel is taken before any busy one; among busy channels of one priority taken in the same frame, the first listed
    /// gives way.
    /// </summary>
    [Fact]
    public void AFreeChannelComesFirstAndAmongEqualsTheFirstListed()
    {
        Channel(Effects, "First");
        Channel(Effects, "Second");
        SoundChannel.Play(Clip("A", 5), Effects, 0, false);

        // A priority below that of the playing sound is no hindrance while a channel is free,
        // because priorities are compared only when something must give way.
        SoundChannel second = SoundChannel.Play(Clip("B", 5), Effects, -5, false)!;
        Assert.Equal("Second", second.pName);

        // Frees Second so that B can be played again at priority 0. Both channels then hold equal
        // sounds begun in the same frame, and only their order in the pool is left to decide for
        // C. A Step between the plays would turn this into a test of age.
        second.Release();
        SoundChannel.Play(Clip("B", 5), Effects, 0, false);
        Assert.Equal("First", SoundChannel.Play(Clip("C", 5), Effects, 1, false)?.pName);
    }

    /// <summary>
    /// A channel is found by name in its own pool, and by name alone only in the default pool; a pool that does not exist plays
    /// nothing, and an absent pool name is the default pool. A sound is stopped by its clip's exact name.
    /// </summary>
    [Fact]
    public void ChannelsAreFoundInTheirOwnPoolAndSoundsStoppedByTheirClipsName()
    {
        // AddChannels returns false although both channels are found below, so its result must not
        // be read as whether they were made.
        Assert.False(SoundChannel.AddChannels([new SoundSettings { _Pool = Effects, _Channel = "Roars" }, new SoundSettings { _Channel = "Plain" }]));

        // Roars lives in the effects pool, so the search by name alone misses it, while Plain in
        // the default pool is found. Force does not help a play in a pool that does not exist.
        Assert.Equal(
            ("Roars", null, "Plain", null),
            (SoundChannel.FindChannel(Effects, "Roars")?.pName, SoundChannel.FindChannel("Roars")?.pName,
                SoundChannel.FindChannel("Plain")?.pName, SoundChannel.Play(Clip("Roar"), "Birds_Pool", 0, true)?.pName));
        Assert.Equal("Plain", SoundChannel.Play(Clip("Hum"), (string?)null, false)?.pName);

        SoundChannel roars = SoundChannel.Play(Clip("Roar", 5), Effects, 0, false, mTarget.SceneObject)!;
        // Neither call may stop the sound: the first has the wrong case, the second the wrong
        // pool. ClipCompare ignores case, so the two ways of matching names are not
        // interchangeable.
        SoundChannel.Stop("roar", Effects);
        SoundChannel.Stop("Roar", Music);
        Assert.True(roars.pInUse);
        SoundChannel.Stop("Roar", Effects);
        Assert.Equal((false, "STOP Roar"), (roars.pInUse, mTarget.Heard[^1]));
    }

    /// <summary>The global volume scales every channel, the speaking one and the ones it lowers alike.</summary>
    [Fact]
    public void TheGlobalVolumeScalesEveryChannel()
    {
        SoundChannel voice = Channel("VO_Pool", "VOChannel");
        SoundChannel music = Channel(Music);
        SoundChannel.SetGlobalVolumeReduction("VO_Pool", "VOChannel", 0.8f);
        SoundChannel.Play(Clip("Song", 5), Music, false);
        SoundChannel.Play(Clip("Hello", 5), "VO_Pool", false);
        Assert.Equal((1f, 0.2f), (voice.pAudioSource.Volume, music.pAudioSource.Volume), Tolerance);

        SoundChannel.pGlobalVolume = 0.5f;
        // The global volume multiplies the result of the lowering: 1 * 0.5 = 0.5 for the voice and
        // 0.2 * 0.5 = 0.1 for the music.
        Assert.Equal((0.5f, 0.1f), (voice.pAudioSource.Volume, music.pAudioSource.Volume), Tolerance);
        // Releasing the voice ends the lowering at once, which leaves the music with the global
        // 0.5 alone.
        voice.Release();
        Assert.Equal(0.5f, music.pAudioSource.Volume, 0.001f);
    }

    /// <summary>
    /// Compares pairs of volumes with some slack, since products such as 0.2 * 0.5 are not exact in
    /// floats. It has no hash function, so it serves for assertions but not for sets or
    /// dictionaries.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f);

    /// <summary>
    /// Adds a channel to a pool. The default name is also part of expected values, such as the
    /// warning about a null clip, so changing it breaks those tests.
    /// </summary>
    private static SoundChannel Channel(string pool, string name = "Channel") =>
        SoundChannel.AddChannel(new SoundSettings { _Pool = pool, _Channel = name });

    /// <summary>
    /// Makes a silent clip of a chosen length: 100 samples at a rate of 100 last one second, and 5
    /// seconds take 500. The times given to Run are chosen around these lengths.
    /// </summary>
    private static AudioClip Clip(string name, int seconds = 1) =>
        new() { Name = name, SampleRate = 100, Samples = new short[100 * seconds] };
}
