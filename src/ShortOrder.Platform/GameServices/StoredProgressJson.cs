using System.Text.Json.Serialization;

namespace ShortOrder.Platform.GameServices;

/// <summary>How the game-services file is read and written, generated at compile time so the natively compiled download needs no reflection for it.</summary>
[JsonSourceGenerationOptions(AllowDuplicateProperties = false, WriteIndented = true)]
[JsonSerializable(typeof(StoredProgress))]
internal sealed partial class StoredProgressJson : JsonSerializerContext;
