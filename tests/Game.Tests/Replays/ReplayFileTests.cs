/*
 * Checks the replay file format by writing replays to memory and parsing the bytes back, whole or
 * spoilt. Bytes is the common path: it runs ReplayFile.Write without complaint even on values out
 * of range, so the refusals tested here come from the reader, as a ReplayFormatException whose
 * message names the trouble. Only the size and file-kind checks go through ReplayFile.Load and the
 * disk.
 */
using System.Numerics;
using Game.Track.Replays;

namespace Game.Tests.Replays;

public class ReplayFileTests
{
    /// <summary>
    /// Builds a new replay on each call, so a test can compare what it read with a second,
    /// untouched one.
    /// </summary>
    private static RideReplay Sample() => new()
    {
        Mode = 1,
        Level = 3,
        Bike = 2,
        Scene = "Scene Night",
        Seed = -42,
        LevelHash = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray(),
        Autopilot = true,
        PhaseMicros = 12_345,
        RideSteps = 2768,
        Entries = [new("FFT1Com", 1), new("BFT1Com", 0)],
        Runs = [new FrameRun(1, 20_000, 0), new FrameRun(700, 16_667, 0b10_0000_0001), new FrameRun(3, 0, 0)],
    };

    /// <summary>
    /// The coordinates are multiples of a quarter, which floats hold exactly, so the positions can
    /// be compared without a tolerance.
    /// </summary>
    private static readonly BikePose[] s_poses =
    [
        new(new Vector3(12.5f, 3.25f, -1f), Quaternion.Identity),
        new(new Vector3(1499.75f, -40f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2.5f)),
    ];

    private static RideReplay WithPoses(BikePose[] poses) => new() { Scene = "SceneDay", LevelHash = new byte[32], Poses = poses };

    private static byte[] Bytes(RideReplay replay)
    {
        using var stream = new MemoryStream();
        ReplayFile.Write(stream, replay);
        return stream.ToArray();
    }

    [Fact]
    public void Replay_ReadsBackAsWritten_InAFewBytes()
    {
        var bytes = Bytes(Sample());
        var back = ReplayFile.Parse(bytes, "test");
        Assert.Equivalent(Sample(), back, strict: true);
        // The frame count is the sum of the run lengths: 1 + 700 + 3 = 704.
        Assert.Equal(704, back.FrameCount);
        // 704 frames fit because equal neighbouring frames share one run; the limit also has to
        // cover the 32-byte level hash.
        Assert.InRange(bytes.Length, 1, 120);
    }

    [Fact]
    public void Poses_ReadBackInPlace_AndTurnedWithinAHundredthOfADegree()
    {
        var back = ReplayFile.Parse(Bytes(WithPoses(s_poses)), "test").Poses;
        Assert.Equal(s_poses.Select(p => p.Position), back.Select(p => p.Position));
        for (int i = 0; i < s_poses.Length; i++)
        {
            var (a, b) = (s_poses[i].Rotation, back[i].Rotation);
            // A quaternion and its negative are the same turn, hence the absolute value. Doubles
            // are used because a hundredth of a degree moves the dot product only about 4e-9 away
            // from 1, less than a float can show there.
            double dot = Math.Abs((double)a.X * b.X + (double)a.Y * b.Y + (double)a.Z * b.Z + (double)a.W * b.W);
            // The angle between two turns is twice the arc cosine of their dot product. Min keeps
            // a product rounded to just above 1 from giving NaN.
            Assert.InRange(2 * Math.Acos(Math.Min(1, dot)) * 180 / Math.PI, 0, 0.01);
        }
    }

    [Fact]
    public void FirstVersionFile_StillPlays_WithoutPoses()
    {
        // The sample has no poses, so its last byte is a pose count of 0. Cutting that byte and
        // rewriting the version byte at index 4 gives a version 1 file.
        var bytes = Bytes(Sample());
        // Version 1 had no pose count after the runs.
        byte[] first = [.. bytes[..4], (byte)ReplayFile.FirstVersion, .. bytes[5..^1]];
        var back = ReplayFile.Parse(first, "old.replay");
        Assert.Empty(back.Poses);
        Assert.Equal(Sample().RideSteps, back.RideSteps);
    }

    /// <summary>
    /// NaN needs its own case, since every ordered comparison with it is false and a plain "too
    /// large" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "outside")]
    [InlineData(2e5f, "outside")]
    public void PoseOutsideTheWorld_IsRefused(float x, string expected)
    {
        var bytes = Bytes(WithPoses([new(new Vector3(x, 0f, 0f), Quaternion.Identity)]));
        Assert.Contains(expected, Assert.Throws<ReplayFormatException>(() => ReplayFile.Parse(bytes, "bad.replay")).Message);
    }

    /// <summary>
    /// Each case spoils the bytes of a good sample. The offsets rest on the header's layout: magic
    /// at 0 to 3, version at 4 and level at 7, so a change to the header means changing them too.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Malformed => new()
    {
        { "empty", _ => [], "not a replay" },
        { "wrong magic", b => [(byte)'X', .. b[1..]], "does not start with" },
        { "other version", b => [.. b[..4], 9, .. b[5..]], "version 9" },
        { "cut short", b => b[..(b.Length / 2)], "not a replay" },
        { "bytes after the last frame", b => [.. b, 0], "goes on past its last frame" },
        { "level past the last", b => [.. b[..7], 99, .. b[8..]], "level 99" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedReplay_IsRefusedInOneLine(string what, Func<byte[], byte[]> spoil, string expected)
    {
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayFile.Parse(spoil(Bytes(Sample())), "bad.replay"));
        Assert.Contains(expected, ex.Message);
        // The name given to Parse opens the message, so whoever reads it knows which file was
        // refused.
        Assert.StartsWith("bad.replay: ", ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
        // The case name only labels the row in the test results; the discard marks it as
        // deliberately unused.
        _ = what;
    }

    [Fact]
    public void CityReplay_ReadsBackAsWritten_WithItsOwnControls()
    {
        int all = ReplayControls.City.AllBits;
        var city = new RideReplay
        {
            Kind = RideReplay.CityKind,
            Mode = Game.Shell.GameMode.CityStunts,
            Level = 5,
            Scene = "StuntMode",
            LevelHash = new byte[32],
            Entries = [new("currentplayer", 3), new("TotalCoins", 12_000)],
            Runs = [new FrameRun(40, 16_667, all), new FrameRun(2, 20_000, ReplayControls.City.EscapeBit)],
        };
        Assert.Equivalent(city, ReplayFile.Parse(Bytes(city), "test"), strict: true);
        // The city's mask goes beyond the track's bits, so the read-back above passes only if the
        // reader picks its limits by the replay's kind.
        Assert.True(all > ReplayControls.Track.AllBits);
    }

    /// <summary>
    /// The allowed ranges depend on the kind: a city replay takes only mode 2, a track replay modes
    /// 0 and 1. 1 &lt;&lt; 30 is 1073741824, a bit no city control uses.
    /// </summary>
    [Theory]
    [InlineData(RideReplay.CityKind, 1, 0, 0, "its mode 1 is outside 2 to 2")]
    [InlineData(RideReplay.TrackKind, 2, 0, 0, "its mode 2 is outside 0 to 1")]
    [InlineData(RideReplay.CityKind, 2, 300, 0, "its level 300 is outside 0 to 299")]
    [InlineData(RideReplay.CityKind, 2, 0, 1 << 30, "inputs 1073741824")]
    [InlineData(2, 2, 0, 0, "its kind 2 is outside 0 to 1")]
    public void HeaderOutsideItsKindsRanges_IsRefused(int kind, int mode, int level, int mask, string expected)
    {
        var bytes = Bytes(new RideReplay { Kind = kind, Mode = mode, Level = level, Scene = "StuntMode", LevelHash = new byte[32], Runs = [new FrameRun(1, 20_000, mask)] });
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayFile.Parse(bytes, "bad.replay"));
        Assert.Contains(expected, ex.Message);
    }

    /// <summary>
    /// These replays have the track kind by default. Bit 9 is accepted in the sample's mask while
    /// bit 10, 1024, is refused; a frame time of 0 is accepted too, but a run of 0 frames is not.
    /// </summary>
    [Theory]
    [InlineData(0, 20_000, 0, "run length 0")]
    [InlineData(1, 100_001, 0, "frame time 100001")]
    [InlineData(1, 20_000, 1 << 10, "inputs 1024")]
    public void RunOutsideItsRanges_IsRefused(int count, int micros, int mask, string expected)
    {
        var bytes = Bytes(new RideReplay { Scene = "SceneDay", LevelHash = new byte[32], Runs = [new FrameRun(count, micros, mask)] });
        var ex = Assert.Throws<ReplayFormatException>(() => ReplayFile.Parse(bytes, "bad.replay"));
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void FileOverTheCap_OrNotAFile_IsRefusedBeforeReading()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string big = Path.Combine(folder, "big.replay");
            // SetLength makes the file one byte too long without writing any content, and the
            // using closes it before Load opens it.
            using (var f = File.Create(big)) f.SetLength(ReplayFile.MaxFileBytes + 1);
            Assert.Contains("too big", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(big)).Message);
            Assert.Contains("not a regular file", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(folder)).Message);
            Assert.Contains("no such file", Assert.Throws<ReplayFormatException>(() => ReplayFile.Load(Path.Combine(folder, "none"))).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
