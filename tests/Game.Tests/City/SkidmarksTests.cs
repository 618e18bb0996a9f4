/*
 * Tests the tyre-mark component alone in a bare runtime, by calling AddSkidMark directly, and then
 * in the yard scene, where a scripted hand-brake ride lays the marks. AddSkidMark returns the
 * index of the section it laid, and the caller passes that index to the next call to join the two;
 * -1 starts a new mark. Tests that read the mesh step one frame after laying sections and look at
 * it only then.
 */
using System.Numerics;
using Engine.Hosting;
using Game.City.Effects;
using Game.Controls;
using Xunit.Abstractions;

namespace Game.Tests.City;

/// <summary>The scene's ring of tyre-mark sections, its mesh, and the marks a hand-brake slide lays in the yard.</summary>
public class SkidmarksTests(ITestOutputHelper output)
{
    /// <summary>
    /// Runs one frame before handing the component over, so tests call it after its first step. The
    /// runtime is set to rethrow component exceptions, so an error inside a frame reaches the test.
    /// </summary>
    private static (Runtime Runtime, Skidmarks Marks) Ring()
    {
        var runtime = new Runtime(seed: 1) { RethrowComponentExceptions = true };
        var marks = runtime.CreateObject("Skidmarks").AddComponent<Skidmarks>();
        runtime.Frame(Engine.Timing.GameClock.FixedStepMicros);
        return (runtime, marks);
    }

    private static void Frame(Runtime runtime) => runtime.Frame(Engine.Timing.GameClock.FixedStepMicros);

    /// <summary>Lays a straight mark of <paramref name="sections"/> sections along +Z, 0.5 m apart, from <paramref name="z"/>.</summary>
    private static int Mark(Skidmarks marks, int sections, float z = 0f, float x = 0f)
    {
        // Starting from -1 opens a new mark, and each returned index becomes the next section's
        // predecessor. On an unused ring three sections get 0, 1 and 2, so the result is 2; with
        // zero sections it stays -1.
        int last = -1;
        for (int i = 0; i < sections; i++) last = marks.AddSkidMark(new Vector3(x, 0f, z + i * 0.5f), Vector3.UnitY, 0.8f, last);
        return last;
    }

    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(0f, 0f)]
    public void AddSkidMark_StoresTheIntensityCappedAtOne(float given, float stored)
    {
        var (_, marks) = Ring();
        int first = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, given, -1);
        Assert.Equal(0, first);
        Assert.Equal(stored, marks.skidmarks[0].intensity);
        // The stored position is the given point lifted off the ground along the normal: the
        // origin with an upward normal is kept at height groundOffset.
        Assert.Equal(new Vector3(0f, marks.groundOffset, 0f), marks.skidmarks[0].pos);
        Assert.True(marks.updated);
    }

    [Fact]
    public void AddSkidMark_WithANegativeIntensity_LaysNothing()
    {
        var (_, marks) = Ring();
        // The -1 returned here is also the value that opens a mark, so a caller that passes it on
        // starts afresh after a rejected section.
        Assert.Equal(-1, marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, -0.1f, -1));
        Assert.Equal(0, marks.numMarks);
        Assert.False(marks.updated);
    }

    [Fact]
    public void TheFirstQuadOfAMark_HasNoLength_AndTheNextReachesTheSecondSection()
    {
        var (runtime, marks) = Ring();
        Mark(marks, 3);
        Frame(runtime);
        var mesh = marks.Mesh!;
        // Three sections make two quads, because a section without a predecessor adds none. A quad
        // is two triangles, hence six indices.
        Assert.Equal(2 * 6, mesh.IndexCount);
        // Quad 0 joins section 0 (given section 1's edges) to section 1: zero length; quad 1 runs 0.5 m along +Z.
        Assert.Equal(mesh.Positions[0], mesh.Positions[2]);
        // Quads own four vertices each, so quad 1 starts at vertex 4. Vertices 4 and 5 lie across
        // its near end, 6 and 7 across its far end, and the intensity travels in the colour's
        // alpha.
        Assert.Equal(0.5f, mesh.Positions[6].Z - mesh.Positions[4].Z, 4);
        Assert.Equal(marks.markWidth, Vector3.Distance(mesh.Positions[6], mesh.Positions[7]), 4);
        Assert.Equal(0.8f, mesh.Colors[4].A);
    }

    [Fact]
    public void ASectionAtItsPredecessorsPlace_IsSkipped_AndTheMeshHasNoNaN()
    {
        var (runtime, marks) = Ring();
        int first = marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 0.5f, -1);
        // A step of 0.05 m is too short to lay a section, so the predecessor's index comes back
        // and the chain can go on from it. The 0.5 m used by Mark is long enough.
        int again = marks.AddSkidMark(new Vector3(0f, 0f, 0.05f), Vector3.UnitY, 0.5f, first);
        Assert.Equal(first, again);
        Assert.Equal(1, marks.numMarks);
        int next = marks.AddSkidMark(new Vector3(0f, 0f, 0.6f), Vector3.UnitY, 0.5f, again);
        Assert.Equal(1, next);
        Frame(runtime);
        var mesh = marks.Mesh!;
        Assert.Equal(4, mesh.VertexCount);
        // A NaN or an infinity in one coordinate carries through the sum, so a single test covers
        // all three.
        for (int i = 0; i < mesh.VertexCount; i++) Assert.True(float.IsFinite(mesh.Positions[i].X + mesh.Positions[i].Y + mesh.Positions[i].Z));
    }

    [Fact]
    public void ASlideThatStopsAndStartsAgain_BeginsANewMark()
    {
        var (runtime, marks) = Ring();
        Mark(marks, 4);
        Mark(marks, 4, z: 10f);
        Frame(runtime);
        // Three quads a mark; none from the first mark's end (z 1.5) to the second's start (z 10).
        Assert.Equal(6 * 6, marks.Mesh!.IndexCount);
        // Vertices 4q and 4q + 2 are the two ends of quad q along Z. A quad bridging the gap would
        // be 8.5 m long; the 1e-4 allows for float rounding.
        for (int q = 0; q < 6; q++)
            Assert.True(marks.Mesh.Positions[4 * q + 2].Z - marks.Mesh.Positions[4 * q].Z <= 0.5f + 1e-4f);
    }

    [Fact]
    public void PastTheRing_TheOldestSectionsAreOverwritten_WithoutAllocating()
    {
        var (runtime, marks) = Ring();
        Mark(marks, 1000);
        Frame(runtime);
        // Counting starts after the ring has been filled to 1000 sections and drawn once, so
        // set-up allocations stay out and only laying and redrawing are measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // One mark of 100 more sections: sections 1000…1023 and then 0…75 of the ring.
        int last = marks.AddSkidMark(new Vector3(5f, 0f, 0f), Vector3.UnitY, 0.8f, -1);
        for (int i = 1; i < 100; i++) last = marks.AddSkidMark(new Vector3(5f, 0f, i * 0.5f), Vector3.UnitY, 0.8f, last);
        Frame(runtime);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // numMarks counts the sections laid and does not wrap at the ring's size: 1000 + 100 =
        // 1100. The last index, 1099, lives in slot 1099 % 1024 = 75, at z 99 × 0.5 = 49.5.
        Assert.Equal(1100, marks.numMarks);
        Assert.Equal(1099, last);
        Assert.Equal(new Vector3(5f, marks.groundOffset, 49.5f), marks.skidmarks[1099 % 1024].pos);
        // Left of the first mark: sections 76…999, whose first (76) lost its predecessor: 923 quads; of the second: 99.
        Assert.Equal((923 + 99) * 6, marks.Mesh!.IndexCount);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AHandBrakeSlide_LeavesMarksBehindTheRiddenBike_AndASecondSlideASeparateMark()
    {
        var f = new YardFixture();
        var marks = f.Runtime.FindObjectOfType<Skidmarks>()!;
        f.Play($"""
            0 press {CityBikeControls.Throttle}
            5 press {CityBikeControls.HandBrake}
            5 press {CityBikeControls.Left}
            6.5 release {CityBikeControls.HandBrake}
            6.5 release {CityBikeControls.Left}
            9 press {CityBikeControls.HandBrake}
            9 press {CityBikeControls.Right}
            10.5 release {CityBikeControls.HandBrake}
            10.5 release {CityBikeControls.Right}
            """);
        int after1 = 0;
        f.Watch(12, () =>
        {
            // Keeps the last count seen before 8 s, which falls between the end of the first slide
            // at 6.5 and the start of the second at 9.
            if (f.Now < 8) after1 = marks.numMarks;
        });
        output.WriteLine($"{after1} sections after the first slide, {marks.numMarks} after the second");
        int starts = 0;
        // Slots are read without wrapping, so the count is right only while the ride lays no more
        // sections than the ring holds.
        for (int i = 0; i < marks.numMarks; i++) if (marks.skidmarks[i].lastIndex == -1) starts++;
        output.WriteLine($"{starts} marks");
        Assert.True(after1 > 10);
        Assert.True(marks.numMarks > after1 + 10);
        Assert.True(starts >= 2);
    }
}
