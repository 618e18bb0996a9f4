/*
 * Checks how the controller counts flips from the frame's pitch alone, on a bare bike with a
 * kinematic frame. A flip is armed by passing through the upside-down window and counted when the
 * pitch then goes past 320 upward or below 30 downward. Some tests hand over pitches one by one
 * through PitchTo; the others let PitchSpin turn the frame in the physics steps while frames are
 * drawn at various rates.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Track;

[Collection("Motorcycle")]
public class FlipRecognitionTests
{
    // Frame pitch per frame, degrees; nose up (a backward flip) counts upward. Between two frames the pitch is taken to
    // have turned the shorter way round.
    [Theory]
    [InlineData("backward flip through the window", new[] { 0f, 90f, 180f, 215f, 270f, 330f }, 1, 0)]
    [InlineData("forward flip through the window", new[] { 0f, 340f, 270f, 215f, 120f, 20f }, 0, 1)]
    [InlineData("backward then forward, each through the window", new[] { 0f, 90f, 180f, 215f, 270f, 330f, 270f, 212f, 90f, 20f }, 1, 1)]
    [InlineData("a fast backward spin that steps over the window", new[] { 0f, 100f, 200f, 230f, 330f }, 1, 0)]
    [InlineData("a fast forward spin that steps over the window", new[] { 0f, 260f, 160f, 60f, 10f }, 0, 1)]
    [InlineData("window crossed and 320 passed within one frame", new[] { 0f, 120f, 200f, 330f }, 1, 0)]
    [InlineData("two turns, each through the window", new[] { 0f, 120f, 218f, 330f, 10f, 120f, 211f, 321f }, 2, 0)]
    [InlineData("armed but never past 320 or below 30", new[] { 0f, 90f, 215f, 300f, 200f, 100f, 40f }, 0, 0)]
    [InlineData("up to the window's edge and back", new[] { 0f, 120f, 209f, 120f, 20f }, 0, 0)]
    [InlineData("rocking about level never arms", new[] { 0f, 40f, 350f, 25f, 330f, 10f }, 0, 0)]
    public void FlipsCount_OnlyAfterPassingUpsideDownWindow(string ride, float[] pitches, int backward, int forward)
    {
        var bike = new BareBike(kinematicFrame: true);
        // With the shorter way round, 0 to 260 is a turn of -100, not +260, and 330 to 10 is +40.
        // The edge row turns back at 209 and drops below 30 without a count, so 209 is still
        // outside the window.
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
        // 20 is below the limit that would finish a forward flip, so a flip left armed after 330
        // would be counted a second time here.
        bike.PitchTo(20f);
        Assert.Equal((1, 0), (bike.BackwardFlips, bike.ForwardFlips));
    }

    // A quick flip, 720°/s, the frame turned by the physics steps; the frames are drawn at the rate given.
    [Theory]
    [InlineData(15, 720f, 1, 0)]
    [InlineData(20, 720f, 1, 0)]
    [InlineData(30, 720f, 1, 0)]
    [InlineData(60, 720f, 1, 0)]
    [InlineData(15, -720f, 0, 1)]
    [InlineData(20, -720f, 0, 1)]
    [InlineData(30, -720f, 0, 1)]
    [InlineData(60, -720f, 0, 1)]
    public void OneFlip_CountsOnce_AtAnyFrameRate(int fps, float degreesPerSecond, int backward, int forward)
    {
        var bike = new BareBike(kinematicFrame: true);
        var spin = bike.Frame.GameObject.AddComponent<PitchSpin>();
        spin.DegreesPerSecond = degreesPerSecond;
        spin.Turn = 360f;
        // Frame length in microseconds, rounded down: 60 frames of 16,666 come to just under a
        // second, while the turn itself needs half a second. At 15 frames a second the pitch moves
        // 48 degrees between frames, at 60 only 12.
        long frame = 1_000_000 / fps;
        for (int i = 0; i < fps; i++) bike.Runtime.Frame(frame);
        Assert.True(spin.Done, "the turn did not finish within a second");
        Assert.Equal((backward, forward), (bike.BackwardFlips, bike.ForwardFlips));
    }

    /// <summary>Turns its object about Z at a fixed rate in the physics steps, through <see cref="Turn"/> degrees, then holds.</summary>
    private sealed class PitchSpin : Component
    {
        /// <summary>
        /// The sign gives the direction: positive is nose up, a backward flip.
        /// </summary>
        public float DegreesPerSecond;
        public float Turn;
        /// <summary>
        /// Degrees turned so far, counted upward in both directions so that Done needs a single
        /// comparison.
        /// </summary>
        private float _turned;

        public bool Done => _turned >= Turn;

        protected override void FixedUpdate()
        {
            if (Done) return;
            // The last step is cut to what remains, so the total ends on Turn exactly and Done
            // becomes true without overshooting.
            float step = Math.Min(MathF.Abs(DegreesPerSecond) * Time.FixedDeltaTime, Turn - _turned);
            _turned += step;
            // The sign is put back only for the angle: after 90 degrees at a negative rate the
            // pitch is -90, which is 270. Building the rotation from the total avoids piling up
            // rounding errors.
            float pitch = MathF.CopySign(_turned, DegreesPerSecond);
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pitch * Rotations.Deg2Rad);
        }
    }
}
