/*
 * Plays sounds through the sound manager in a running game and inspects its list of active
 * sources. A one-shot leaves the list when its clip ends, while a loop stays until it is stopped
 * or the map changes. Several tests stop all sounds first, so that the map's music does not enter
 * their counts. The rest covers sounds bound to a node, allocation, button clicks and the
 * configured clips themselves.
 */
namespace Zentharo.GameTests.Client.Sounds;

public sealed class SoundTests
{
    private static SoundManager Sounds => ManagerFactory.GetManager<SoundManager>();

    /// <summary>
    /// Evaluated anew at each read, so it names the clips active at that moment.
    /// </summary>
    private static IEnumerable<string> Playing =>
        Sounds.ActiveAudioSources.Select(source => source.AudioSource.Clip!.Name);

    [Fact]
    public void Each_map_loops_its_own_music_or_the_fallback_and_other_loops_stay_behind()
    {
        using var game = GameDriver.Start(Maps.EveryKind);
        Sounds.PlaySound(SoundType.Lizard_Attack);
        game.Run(3);
        // The attack sound is still listed after three seconds because it loops; the move to
        // another map has to end it.
        Assert.Equal(["Music_Woods", "Lizard_Attack"], Playing);

        game.MoveToMap("lab");
        // A minute later the music must still be playing, so it has to loop and not just start.
        game.Run(60);

        Assert.Equal(["Music_Default"], Playing);
        Assert.True(Sounds.ActiveAudioSources[0].AudioSource.IsPlaying);
    }

    [Fact]
    public void One_machine_falls_silent_while_the_other_works_on()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        // The string tells apart two sounds of one type, so that one can be stopped without the
        // other.
        Sounds.PlaySound(SoundType.ResourceContract, "7");
        Sounds.PlaySound(SoundType.ResourceContract, "8");
        game.Run(3);

        Sounds.StopSoundsByType(SoundType.ResourceContract, "7");

        Assert.False(Sounds.IsSoundPlaying(SoundType.ResourceContract, "7"));
        Assert.True(Sounds.IsSoundPlaying(SoundType.ResourceContract, "8"));
    }

    [Fact]
    public void A_combo_plays_one_by_one_and_may_outlive_its_place()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Sounds.StopAllSounds();
        var place = Scene.Add(new Node());

        Sounds.PlaySound(SoundType.LvlReceive);
        Sounds.PlaySoundCombo(SoundType.Explosion, "", place, count: 10);
        game.Run(0.13f);
        // One source is LvlReceive, so 0.13 seconds in, two of the ten explosions have started.
        Assert.Equal(3, Sounds.ActiveAudioSources.Count);

        // Destroyed with most of the combo still to come; the remaining plays must cope with the
        // missing node and all end.
        place.Destroy();
        game.Run(3);
        Assert.Empty(Playing);
    }

    [Fact]
    public void A_one_shot_plays_as_it_was_made_for_the_length_of_its_clip()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Sounds.StopAllSounds();
        for (var play = 0; play < 5; play++)
            Sounds.PlaySound(SoundType.Explosion);
        var sources = Sounds.ActiveAudioSources.Select(source => source.AudioSource).ToList();
        var length = sources[0].Clip!.Length;

        // Even five plays of the same effect in a row keep pitch 1, so the clip's length is also
        // its playing time.
        Assert.All(sources, source => Assert.Equal(1, source.Pitch));
        // Checks both sides of the end: 0.05 seconds before it all five are active, 0.05 seconds
        // after it none is.
        game.Run(length - 0.05f);
        Assert.Equal(5, Sounds.ActiveAudioSources.Count);
        game.Run(0.1f);
        Assert.Empty(Sounds.ActiveAudioSources);
    }

    /// <summary>Footsteps, swings and the hits of a swing play many times a minute while the hero walks.</summary>
    [Fact]
    public void A_one_shot_and_a_combo_allocate_nothing_from_the_play_to_their_end()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Sounds.StopAllSounds();
        var places = new List<Node> { Scene.Add(new Node()), Scene.Add(new Node()), Scene.Add(new Node()) };
        void PlayAll()
        {
            Sounds.PlaySound(SoundType.Step_1);
            Sounds.PlaySoundCombo(SoundType.GatherTree, "", places);
            // Long enough for every sound to finish, so the return of the sources is measured too.
            game.Run(4);
        }
        // The first plays fill the pool of sources.
        PlayAll();
        // All sources must have ended before measuring, or the second round could not reuse them.
        Assert.Empty(Sounds.ActiveAudioSources);

        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayAll();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(Sounds.ActiveAudioSources);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_sound_whose_place_goes_away_ends_and_a_loop_there_sounds_again_when_it_comes_back()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        Sounds.StopAllSounds();
        var place = Scene.Add(new Node());
        Sounds.PlaySound(SoundType.Explosion, "", place);
        Sounds.PlaySound(SoundType.ResourceContract, "7", place);
        game.Step();
        var (shot, loop) = (Sounds.ActiveAudioSources[0], Sounds.ActiveAudioSources[1]);
        Assert.True(shot.AudioSource.IsPlaying && loop.AudioSource.IsPlaying);

        place.SetActive(false);
        // Longer than the 3.5 seconds that the last test allows for any effect, so the one-shot is
        // over whether or not it could be heard.
        game.Run(3.6f);
        // The loop keeps its place in the list while silent, which is what lets it sound again
        // later.
        Assert.Equal([loop], Sounds.ActiveAudioSources);
        Assert.False(loop.AudioSource.IsPlaying);

        place.SetActive(true);
        // Runs just past one clip length, so that a sound which merely resumed without looping
        // would have ended.
        game.Run(loop.AudioSource.Clip!.Length + 0.05f);
        Assert.True(loop.AudioSource.IsPlaying);
        Assert.True(Sounds.IsSoundPlaying(SoundType.ResourceContract, "7"));
    }

    [Fact]
    public void A_button_clicks_only_while_it_is_interactable()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);
        var button = Scene
            .Add(Canvas.CreateScreen("Test", 9999).RectNode)
            .AddButton<SoundButton>("Go", Sprite.White)
            .Size(300, 300);
        var refusals = 0;
        button.OnNonInteractableClick += () => refusals++;
        game.Step();

        button.Interactable = false;
        game.Tap(button);
        // The tap on the disabled button makes no click but does raise the refusal event.
        Assert.Equal((false, 1), (Sounds.IsSoundPlaying(SoundType.ButtonPress), refusals));

        button.Interactable = true;
        game.Tap(button);
        // The refusal count stays at 1, so an accepted tap does not raise that event.
        Assert.Equal((true, 1), (Sounds.IsSoundPlaying(SoundType.ButtonPress), refusals));
    }

    [Fact]
    public void Every_effect_is_short_audible_and_unclipped()
    {
        using var game = GameDriver.Start(Maps.TwoHexes);

        Assert.All(
            game.Content.Config.SoundsConfig.SoundsData,
            sound =>
            {
                var clip = sound.AudioClip.Value;
                Assert.InRange(clip.Length, 0.05f, 3.5f);
                // Takes the loudest sample by its absolute value. The lower bound catches a silent
                // clip, the upper one keeps a peak well below full scale.
                Assert.InRange(clip.GetFrames().Max(frame => Math.Abs(frame.X)), 0.05f, 0.7f);
            }
        );
    }
}
