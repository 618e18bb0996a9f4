using System.Text;
using Engine.Files;

namespace Game.Track.Replays;

/// <summary>
/// The replay file: "RRPL", a version, the ride's header (its kind of level, track or City, decides the ranges of
/// its mode, level and inputs), its frame runs as 7-bit varints, then (from version 2) the
/// bike's pose after every fixed step, its position as three floats and its turn as four 16-bit fractions. A replay comes from
/// outside the game, so reading it is bounded and checked: at most <see cref="MaxFileBytes"/>, every field in its range,
/// nothing left over; any fault is one <see cref="ReplayFormatException"/> line.
/// </summary>
public static class ReplayFile
{
    public const int Version = 2;

    /// <summary>The first version, without poses: it still plays, and shows no ghost.</summary>
    public const int FirstVersion = 1;

    /// <summary>The most poses a replay keeps: half an hour of fixed steps (2 MB).</summary>
    public const int MaxPoses = 30 * 60 * 50;

    public const float MaxCoordinate = 100_000f;
    public const int MaxFileBytes = 4 << 20;
    /// <summary>
    /// A run takes at least three bytes, one for each varint, so even this many can fit in 3 MB,
    /// under the file's cap.
    /// </summary>
    public const int MaxRuns = 1 << 20;
    public const int MaxEntries = 16;
    /// <summary>
    /// Counted in UTF-8 bytes, not characters: 40 plain letters fit, but only 20 of a two-byte
    /// letter such as é.
    /// </summary>
    public const int MaxNameBytes = 40;
    public const int HashBytes = 32;

    /// <summary>The highest City level number a replay may name: the City list is whatever its folder holds.</summary>
    public const int MaxCityLevel = 299;

    /// <summary>A frame never carries more real time than the realtime loop hands one.</summary>
    public const int MaxFrameMicros = (int)Engine.Hosting.RealtimeDriver.MaxFrameMicros;

    /// <summary>The most frames a replay holds: a day at 1000 frames a second.</summary>
    public const long MaxFrames = 86_400L * 1000;

    private static ReadOnlySpan<byte> Magic => "RRPL"u8;

    public static void Write(Stream stream, RideReplay replay)
    {
        using var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        w.Write(Magic);
        w.Write7BitEncodedInt(Version);
        w.Write7BitEncodedInt(replay.Kind);
        w.Write7BitEncodedInt(replay.Mode);
        w.Write7BitEncodedInt(replay.Level);
        w.Write7BitEncodedInt(replay.Bike);
        w.Write(replay.Scene);
        w.Write(replay.Seed);
        w.Write(replay.LevelHash);
        w.Write(replay.Autopilot);
        w.Write7BitEncodedInt(replay.PhaseMicros);
        w.Write7BitEncodedInt(replay.RideSteps);
        w.Write7BitEncodedInt(replay.Entries.Count);
        foreach (var (key, value) in replay.Entries)
        {
            w.Write(key);
            w.Write(value);
        }
        w.Write7BitEncodedInt(replay.Runs.Count);
        foreach (var run in replay.Runs)
        {
            w.Write7BitEncodedInt(run.Count);
            w.Write7BitEncodedInt(run.Micros);
            w.Write7BitEncodedInt(run.Mask);
        }
        w.Write7BitEncodedInt(replay.Poses.Count);
        foreach (var pose in replay.Poses)
        {
            w.Write(pose.Position.X);
            w.Write(pose.Position.Y);
            w.Write(pose.Position.Z);
            var q = System.Numerics.Quaternion.Normalize(pose.Rotation);
            w.Write(Fraction(q.X));
            w.Write(Fraction(q.Y));
            w.Write(Fraction(q.Z));
            w.Write(Fraction(q.W));
        }
    }

    private static short Fraction(float v) => (short)Math.Round(Math.Clamp(v, -1f, 1f) * short.MaxValue);

    /// <summary>Writes the replay durably (<see cref="DurableFile.Write"/>), so a crash leaves the old one whole.</summary>
    public static void Save(string path, RideReplay replay)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bytes = new MemoryStream();
        Write(bytes, replay);
        DurableFile.Write(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }

    /// <summary>The replay in the file at <paramref name="path"/>; a file that cannot be read or played throws one line.</summary>
    public static RideReplay Load(string path)
    {
        string name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            // The kind is checked before opening, since opening or reading something like a pipe
            // could block.
            switch (FileKinds.Of(path))
            {
                case FileKind.Regular: break;
                case FileKind.Missing: throw new ReplayFormatException($"{name}: no such file");
                default: throw new ReplayFormatException($"{name}: is not a regular file");
            }
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            var read = BoundedFile.ReadAtMost(file, MaxFileBytes) ?? throw new ReplayFormatException($"{name}: is over {MaxFileBytes >> 20} MB, too big for a replay");
            bytes = read.ToArray();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"{name}: cannot be read: {ex.Message}", ex);
        }
        return Parse(bytes, name);
    }

    public static RideReplay Parse(byte[] bytes, string source)
    {
        try
        {
            return Read(bytes);
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException or DecoderFallbackException or ArgumentOutOfRangeException)
        {
            throw new ReplayFormatException($"{source}: not a replay this game can play: {ex.Message}", ex);
        }
    }

    private static RideReplay Read(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes, writable: false), new UTF8Encoding(false, throwOnInvalidBytes: true));
        if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new FormatException("it does not start with \"RRPL\"");
        int version = r.Read7BitEncodedInt();
        if (version is < FirstVersion or > Version) throw new FormatException($"it is version {version}; this game plays versions {FirstVersion} to {Version}");
        int kind = Ranged(r, "kind", RideReplay.TrackKind, RideReplay.CityKind);
        bool city = kind == RideReplay.CityKind;
        int mode = city ? Ranged(r, "mode", Shell.GameMode.CityStunts, Shell.GameMode.CityStunts) : Ranged(r, "mode", 0, 1);
        int level = Ranged(r, "level", 0, city ? MaxCityLevel : Levels.Format.TrackLevels.Count - 1);
        int allBits = ReplayControls.For(kind).AllBits;
        int bike = Ranged(r, "bike", 0, 63);
        string scene = Name(r, "scene");
        int seed = r.ReadInt32();
        byte[] hash = r.ReadBytes(HashBytes);
        if (hash.Length != HashBytes) throw new EndOfStreamException();
        bool autopilot = r.ReadBoolean();
        int phase = Ranged(r, "clock phase", 0, (int)Engine.Timing.GameClock.FixedStepMicros - 1);
        int steps = Ranged(r, "ride steps", 0, int.MaxValue);
        int entryCount = Ranged(r, "profile entries", 0, MaxEntries);
        var entries = new List<KeyValuePair<string, int>>(entryCount);
        for (int i = 0; i < entryCount; i++) entries.Add(new(Name(r, "profile entry"), r.ReadInt32()));
        int runCount = Ranged(r, "runs", 0, MaxRuns);
        var runs = new List<FrameRun>(Math.Min(runCount, bytes.Length / 3));
        long frames = 0;
        for (int i = 0; i < runCount; i++)
        {
            var run = new FrameRun(Ranged(r, "run length", 1, int.MaxValue), Ranged(r, "frame time", 0, MaxFrameMicros), Ranged(r, "inputs", 0, allBits));
            frames += run.Count;
            if (frames > MaxFrames) throw new FormatException($"it holds over {MaxFrames} frames");
            runs.Add(run);
        }
        var poses = version >= 2 ? Poses(r, bytes.Length) : [];
        if (r.BaseStream.Position != bytes.Length) throw new FormatException("it goes on past its last frame");
        return new RideReplay
        {
            Kind = kind,
            Mode = mode,
            Level = level,
            Bike = bike,
            Scene = scene,
            Seed = seed,
            LevelHash = hash,
            Autopilot = autopilot,
            PhaseMicros = phase,
            RideSteps = steps,
            Entries = entries,
            Runs = runs,
            Poses = poses,
        };
    }

    private static BikePose[] Poses(BinaryReader r, int fileBytes)
    {
        int count = Ranged(r, "poses", 0, MaxPoses);
        if (count > fileBytes / 20) throw new EndOfStreamException();
        var poses = new BikePose[count];
        for (int i = 0; i < count; i++)
        {
            var position = new System.Numerics.Vector3(Coordinate(r), Coordinate(r), Coordinate(r));
            var turn = new System.Numerics.Quaternion(r.ReadInt16(), r.ReadInt16(), r.ReadInt16(), r.ReadInt16());
            if (turn.LengthSquared() < 1f) throw new FormatException($"its pose {i} has no turn");
            poses[i] = new BikePose(position, System.Numerics.Quaternion.Normalize(turn));
        }
        return poses;
    }

    private static float Coordinate(BinaryReader r)
    {
        float v = r.ReadSingle();
        return float.IsFinite(v) && MathF.Abs(v) <= MaxCoordinate ? v : throw new FormatException($"a pose of it lies outside {MaxCoordinate} m");
    }

    private static int Ranged(BinaryReader r, string field, int min, int max)
    {
        // Both ends are allowed, so a mode of 2 fails with "outside 0 to 1"; a varint can also
        // decode to a negative number, which a minimum of 0 turns away.
        int value = r.Read7BitEncodedInt();
        return value >= min && value <= max ? value : throw new FormatException($"its {field} {value} is outside {min} to {max}");
    }

    private static string Name(BinaryReader r, string field)
    {
        string text = r.ReadString();
        if (text.Length is 0 || Encoding.UTF8.GetByteCount(text) > MaxNameBytes || text.Any(char.IsControl))
            throw new FormatException($"its {field} name is empty, too long or unprintable");
        return text;
    }
}
