using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternfall.Game.Platform;

/// <summary>
/// The platform settings' JSON shape, generated at build time: reading it needs no reflection, so the
/// first read of a run costs what later ones do.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(PlatformSettings))]
public sealed partial class PlatformSettingsJson : JsonSerializerContext;
