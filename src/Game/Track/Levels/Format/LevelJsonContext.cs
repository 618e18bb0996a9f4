using System.Text.Json.Serialization;
using Game.City.Levels.Format;

namespace Game.Track.Levels.Format;

/// <summary>
/// The level types' reading code, generated at build time: the reflection-built reader took tens of milliseconds of
/// every start-up, before the first level could be shown. The naming and strictness rules stay in the reader's options.
/// </summary>
[JsonSerializable(typeof(LevelData))]
[JsonSerializable(typeof(CityLevelData))]
internal sealed partial class LevelJsonContext : JsonSerializerContext;
