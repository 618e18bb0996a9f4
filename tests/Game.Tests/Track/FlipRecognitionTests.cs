namespace Game.Tests.Track;

[Collection("Motorcycle")]
public class FlipRecognitionTests
{
    // Frame pitch per frame, degrees; nose up (a backward flip) counts upward.
    [Theory]
    [InlineData("backward flip through the window", new[] { 0f, 90f, 180f, 215f, 270f, 330f }, 1, 0)]
    [InlineData("forward flip through the window", new[] { 0f, 340f, 270f, 215f, 120f, 20f }, 0, 1)]
    [InlineData("backward then forward, each through the window", new[] { 0f, 90f, 180f, 215f, 270f, 330f, 270f, 212f, 90f, 20f }, 1, 1)]
    [InlineData("a spin too fast to be seen in the window", new[] { 0f, 100f, 200f, 230f, 330f, 60f, 190f, 225f, 340f }, 0, 0)]
    [InlineData("a second turn that skips the window", new[] { 0f, 90f, 180f, 215f, 270f, 330f, 10f, 90f, 180f, 250f, 330f, 20f }, 1, 0)]
    [InlineData("two turns, each through the window", new[] { 0f, 120f, 218f, 330f, 10f, 120f, 211f, 321f }, 2, 0)]
    [InlineData("armed but never past 320 or below 30", new[] { 0f, 90f, 215f, 300f, 200f, 100f, 40f }, 0, 0)]
    [InlineData("just outside the window on either side", new[] { 0f, 120f, 209.9f, 220.1f, 330f }, 0, 0)]
    public void FlipsCount_OnlyAfterPassingUpsideDownWindow(string ride, float[] pitches, int backward, int forward)
    {
        var bike = new BareBike(kinematicFrame: true);
        foreach (float z in pitches) bike.PitchTo(z);
        Assert.True((backward, forward) == (bike.BackwardFlips, bike.ForwardFlips),
            $"{ride}: expected {backward} backward / {forward} forward, got {bike.BackwardFlips} / {bike.ForwardFlips}");
    }

    [Fact]
    public void CountedFlip_Disarms()
    {
        var bike = new BareBike(kinematicFrame: true);
        foreach (float z in new[] { 90f, 215f, 330f }) bike.PitchTo(z);
        Assert.False(bike.Controller.flip);
        bike.PitchTo(20f);
        Assert.Equal((1, 0), (bike.BackwardFlips, bike.ForwardFlips));
    }
}
