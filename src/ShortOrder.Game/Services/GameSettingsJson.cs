using System.Text.Json;
using System.Text.Json.Serialization;

namespace ShortOrder.Game.Services;

/// <summary>How the settings file is read, written out by the compiler: reading it needs no reflection, which keeps it off the start's critical path.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, RespectNullableAnnotations = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
