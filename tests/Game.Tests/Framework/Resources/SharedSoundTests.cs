/*
 * Checks the code that plays shared sounds: the zoo's table of effects, a pet's sounds picked by
 * animation name, and the globe's sound handler. The first two tests load one text of content,
 * make scene objects from its templates and let a frame pass before they ask what is playing.
 * AudioClips and WorldWatchSoundHandler are both reached through a static pInstance, but they
 * settle a second copy in opposite ways: the table hands over to the newest, the handler stays
 * with the first.
 */
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;

namespace WildQuarters.Game.Tests.Framework.Resources;

public class SharedSoundTests : GameTest
{
    /// <summary>
    /// The position in SoundFX matters: ten empty slots put Step at index 10, the slot that "walk"
    /// must lead to. Lonely has neither an AudioSource nor a SoundFX list.
    /// </summary>
    private const string Content = """
        Beep: { kind: sound, layers: [{ pitch: 440, length: 1 }] }
        Step: { kind: sound, layers: [{ pitch: 220, length: 1 }] }
        Zoo:
          components:
            AudioClips:
              _UISlideIn: { _AudioClip: ^Beep, _Settings: { _Pool: UI_Pool, _Channel: Slide } }
              _ConstructionStartSFX: { _AudioClip: ^Beep, _Settings: { _Pool: UI_Pool } }
              m_RankValueUpdatedSFX: { _AudioClip: ^Step, _Settings: { _Pool: UI_Pool } }
        Pet:
          components:
            AudioSource: {}
            SFXMapper: { SoundFX: [null, null, null, null, null, null, null, null, null, null, ^Step] }
        Lonely: { components: { SFXMapper: {} } }
        """;

    [Fact]
    public void TheZoosEffectsTableIsTheLatestOneAndPlaysARankChangeEachTime()
    {
        var content = LoadContent(Content);
        AudioClips first = EngineObject.Instantiate(content.Get<SceneObject>("Zoo")!).GetComponent<AudioClips>()!;
        AudioClips second = EngineObject.Instantiate(content.Get<SceneObject>("Zoo")!).GetComponent<AudioClips>()!;
        Step();

        Assert.Same(second, AudioClips.pInstance);
        Assert.NotSame(first, AudioClips.pInstance);
        Assert.Equal(2, SoundChannel.FindPool("UI_Pool")!.pChannels.Count);

        // Both rank changes fall in one frame, so the second cannot reuse the first one's channel.
        // Two channels holding Step show that neither change was dropped or replaced the other.
        var track = new UserRankData { Name = "Test", Thresholds = [0, 10, 20] };
        RankManager.SetRankValue(track, 1, 0, false);
        RankManager.SetRankValue(track, 2, 0, false);
        Assert.Equal(2, SoundChannel.FindPool("UI_Pool")!.pChannels.Count(channel => channel.pClip?.Name == "Step"));

        // The clips last one second, so 1.1 s frees both channels before the construction sound
        // asks for one.
        Run(1.1f);
        SoundChannel building = second._ConstructionStartSFX!.Play()!;
        MessageRecorder target = Add<MessageRecorder>();
        building._EventTarget = target.SceneObject;
        // A sound without a clip matches nothing, even in the right pool, so Beep plays on until
        // its own sound is stopped.
        AudioClips.Stop(new Sound(null, new SoundSettings { _Pool = "UI_Pool" }));
        Assert.True(building.pInUse);
        AudioClips.Stop(second._ConstructionStartSFX);
        Assert.Equal((false, "STOP Beep"), (building.pInUse, target.Heard[^1]));

        // The first table still exists here, yet pInstance becomes null and does not fall back to
        // it.
        EngineObject.Destroy(second.SceneObject);
        Step();
        Assert.Null(AudioClips.pInstance);
    }

    /// <summary>Rows: the animation's name, and the clip the pet's own source then plays (none: silent).</summary>
    [Theory]
    [InlineData("walk", "Step")]
    [InlineData("Walk", null)]
    [InlineData("Run", null)]
    [InlineData("ShakeHeadChewToy02", null)]
    public void AnAnimationPlaysTheClipInItsSlotOnThePetsOwnSource(string animation, string? clip)
    {
        var content = LoadContent(Content);
        SFXMapper mapper = EngineObject.Instantiate(content.Get<SceneObject>("Pet")!).GetComponent<SFXMapper>()!;
        AudioSource source = mapper.SceneObject.GetComponent<AudioSource>()!;
        Step();
        // Starts the source without looping first. The silent rows then prove that a name with no
        // clip stops what was playing, and the "walk" row that the loop flag is set anew.
        mapper.PlayAnimSFX("walk", looping: false);

        mapper.PlayAnimSFX(animation, looping: true);
        Assert.Equal((clip != null, clip != null), (source.IsPlaying, source.Loop));
        if (clip != null)
            Assert.Equal(clip, source.Clip?.Name);

        SFXMapper lonely = EngineObject.Instantiate(content.Get<SceneObject>("Lonely")!).GetComponent<SFXMapper>()!;
        Step();
        lonely.PlayAnimSFX("walk", looping: true);
        // The count covers the whole test: the silent names on the pet log no error, and the
        // object without a source logs exactly one.
        Assert.Single(Messages(LogSeverity.Error));
    }

    [Fact]
    public void TheGlobeKeepsItsFirstSoundHandler()
    {
        WorldWatchSoundHandler first = Add<WorldWatchSoundHandler>();
        Add<WorldWatchSoundHandler>();
        Assert.Same(first, WorldWatchSoundHandler.pInstance);
    }
}
