/*
 * Checks the two custom cut-scene mixers, one colouring an image and one driving a caption, and
 * their binding through CutScenePlayer. Most tests call Process directly with hand-made clip
 * inputs, so weights can be set without running a timeline. The last one parses an asset and plays
 * it on a small node tree. The mixers keep state between calls, namely the bound target and the
 * values to restore, so the order of the calls matters.
 */
using System.Numerics;
using Engine.CutScene;
using Engine.Host;

namespace Engine.Tests.CutScene;

public class CustomTrackTests
{
    private sealed class Caption : ICaptionBinding
    {
        public Vector4 CaptionColor { get; set; } = new(0.2f, 0.4f, 0.6f, 1);
        public float CaptionFontSize { get; set; } = 20;
        public string CaptionText { get; set; } = "before";
        public string? Key;

        /// <summary>
        /// The brackets make the shown text differ from the key, so a test can tell that the mixer
        /// went through ShowKey.
        /// </summary>
        public void ShowKey(string key)
        {
            Key = key;
            CaptionText = "<" + key + ">";
        }
    }

    /// <summary>
    /// The last argument stays 0, so differences in the results come from the weight and the clip's
    /// values.
    /// </summary>
    private static ClipInput Input(string values, float weight) =>
        new(new ClipData { Duration = 1, Values = System.Text.Json.Nodes.JsonNode.Parse(values)!.AsObject() }, weight, 0);

    [Fact]
    public void The_image_takes_the_strongest_clip_s_colour_by_its_weight_and_is_transparent_black_between_clips()
    {
        var image = new Picture();
        var mixer = new ImageColorChangerMixerBehaviour(2);
        var fade = Input("""{ "startColor": "#000000", "endColor": "#FFFFFF" }""", 0.5f);
        var red = Input("""{ "startColor": "#FF0000", "endColor": "#FF0000" }""", 0.5f);

        // On equal weights the earlier clip wins. Its colour is taken between start and end by
        // weight, not mixed with the other clip: 255 * 0.5 rounds to 128.
        mixer.Process(image, [fade, red]);
        Assert.Equal(new Raylib_cs.Color(128, 128, 128, 255), image.Color);
        mixer.Process(image, [fade with { Weight = 0.2f }, red with { Weight = 0.9f }]);
        Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), image.Color);
        mixer.Process(image, [fade with { Weight = 0 }, red with { Weight = 0 }]);
        Assert.Equal(new Raylib_cs.Color(0, 0, 0, 0), image.Color);
        // A null target is accepted and clears the binding held from the earlier calls.
        mixer.Process(null, [fade]);
        Assert.Null(mixer.trackBinding);
    }

    [Fact]
    public void At_equal_weights_the_caption_shows_the_earlier_clip_at_half_its_colour()
    {
        var caption = new Caption();
        var mixer = new TMPSwitcherMixerBehaviour(2);
        mixer.Process(caption, [Input("""{ "textKey": "FIRST", "color": "#FFFFFF", "fontSize": 40 }""", 0.5f), Input("""{ "textKey": "SECOND", "fontSize": 24 }""", 0.5f)]);
        Assert.Equal("FIRST", caption.Key);
        Assert.Equal(40, caption.CaptionFontSize);
        // The weight scales all four channels, alpha included, while the font size above stays at
        // the clip's full 40.
        Assert.Equal(new Vector4(0.5f), caption.CaptionColor);
    }

    [Fact]
    public void Between_clips_the_caption_is_empty_and_transparent_and_stopping_restores_it()
    {
        var caption = new Caption();
        var mixer = new TMPSwitcherMixerBehaviour(1);
        // The clip gives neither colour nor size, so the defaults of white and 32 are expected.
        var line = Input("""{ "textKey": "LINE" }""", 1);
        mixer.Process(caption, [line]);
        Assert.Equal((32f, Vector4.One, "<LINE>"), (caption.CaptionFontSize, caption.CaptionColor, caption.CaptionText));
        mixer.Process(caption, [line with { Weight = 0 }]);
        Assert.Equal(("", Vector4.Zero), (caption.CaptionText, caption.CaptionColor));
        mixer.Destroy(caption);
        Assert.False(mixer.firstFrameHappened);
        // Size and colour return to what they were before the first Process call, but the text
        // stays empty and does not go back to "before".
        Assert.Equal((20f, new Vector4(0.2f, 0.4f, 0.6f, 1), ""), (caption.CaptionFontSize, caption.CaptionColor, caption.CaptionText));
    }

    [Fact]
    public void The_player_component_binds_custom_tracks_to_the_components_of_their_nodes()
    {
        var asset = CutSceneAsset.Parse("""
        { "duration": 2, "tracks": [
          { "type": "ImageColorChangerTrack", "name": "Fade", "binding": "Black",
            "clips": [ { "start": 0, "duration": 2, "values": { "startColor": "#000000FF", "endColor": "#00000000" } } ] } ] }
        """);
        var root = new Node("Root");
        var black = new Node("Black");
        black.SetParent(root);
        var picture = black.AddComponent<Picture>();
        var player = root.AddComponent<CutScenePlayer>();
        var sequencer = player.Load(asset);
        sequencer.Play();
        sequencer.Advance(1);
        // The clip has no blends, so at 1 s it has full weight and shows its end colour, with
        // alpha 0. A fade by time would still be halfway.
        Assert.Equal(0, picture.Color.A);
        Assert.Equal(1, player.Time);
    }
}
