/*
 * Checks how ClipFeed turns a clip into consecutive blocks of 16-bit samples. Each test builds a
 * feed at a start position in seconds, calls Read with a block of its own, and compares the
 * content. The feed carries its position from one Read to the next, so the order and the size of
 * the reads decide what comes out.
 */
namespace Skyward.Engine.Tests.Audio;

public class ClipFeedTests
{
    // ten frames at ten frames a second: frame n holds n + 1, so a silent sample (0) never passes for a frame
    private static AudioClip Clip(int channels = 1) =>
        new("feed", Enumerable.Range(0, 10 * channels).Select(i => (short)(i / channels + 1)).ToArray(), 10, channels);

    /// <summary>
    /// Position times ten gives the start frame: 0.7 s is frame 7, which holds 8. When looping, 2.3
    /// s is frame 23, which wraps to frame 3 and holds 4. A block may be longer than the clip and
    /// then wraps more than once.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 4, "1 2 3 4|5 6 7 8|9 10 0 0|0 0 0 0")]
    [InlineData(true, 0f, 4, "1 2 3 4|5 6 7 8|9 10 1 2|3 4 5 6")]
    [InlineData(true, 0.7f, 4, "8 9 10 1|2 3 4 5")]
    [InlineData(true, 2.3f, 3, "4 5 6|7 8 9|10 1 2")]
    [InlineData(false, 0.5f, 4, "6 7 8 9|10 0 0 0")]
    [InlineData(true, 0f, 25, "1 2 3 4 5 6 7 8 9 10 1 2 3 4 5 6 7 8 9 10 1 2 3 4 5")]
    public void HandsOutTheClipBlockByBlockFromItsPositionWrappingWhenItLoops(bool loop, float position, int block, string expected)
    {
        World.Create(new WorldOptions());
        var feed = new ClipFeed(Clip(), loop, position);
        var blocks = expected.Split('|').Select(_ =>
        {
            var samples = new short[block];
            // The filler occurs in no expected block, so a sample that Read leaves untouched makes
            // the test fail instead of passing for silence.
            Array.Fill(samples, (short)-1);
            feed.Read(samples);
            return string.Join(' ', samples);
        });
        // Select is lazy, so the reads happen here, one after another, as Join asks for the
        // blocks.
        Assert.Equal(expected, string.Join('|', blocks));
    }

    [Fact]
    public void AOneShotIsFinishedOnceItsLastFrameIsOutAndALoopNever()
    {
        World.Create(new WorldOptions());
        var oneShot = new ClipFeed(Clip(), loop: false, position: 0f);
        var loop = new ClipFeed(Clip(), loop: true, position: 0f);
        var block = new short[9];
        oneShot.Read(block);
        loop.Read(block);
        Assert.False(oneShot.finished);
        oneShot.Read(block);
        loop.Read(block);
        Assert.True(oneShot.finished);
        Assert.False(loop.finished);
        // Two reads of nine took 18 frames from a clip of ten, so the loop stands at frame 8.
        Assert.Equal(8, loop.frame);
    }

    [Fact]
    public void KeepsAStereoClipsFramesWholeAcrossTheWrap()
    {
        World.Create(new WorldOptions());
        // 0.8 s is frame 8, not sample 8. Eight samples are four stereo frames: two before the
        // wrap and two after it.
        var feed = new ClipFeed(Clip(channels: 2), loop: true, position: 0.8f);
        var block = new short[8];
        feed.Read(block);
        Assert.Equal([9, 9, 10, 10, 1, 1, 2, 2], block);
    }

    [Fact]
    public void AClipWithoutItsSamplesFeedsSilenceAndEnds()
    {
        World.Create(new WorldOptions());
        // This constructor gets a length of ten and a rate but no sample data. The block of 25
        // goes past that length, so wrapping must not read missing samples either.
        var feed = new ClipFeed(new AudioClip("kept by length", 10, 10), loop: true, position: 0f);
        var block = new short[25];
        Array.Fill(block, (short)-1);
        feed.Read(block);
        Assert.All(block, s => Assert.Equal(0, s));
    }
}
