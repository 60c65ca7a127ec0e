using System.Text.Json.Serialization;

namespace JOV;

/// <summary>The reader of the project's settings, made at build time: reading them by reflection took 130 ms.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(JOVSettingsData))]
internal sealed partial class SettingsJson : JsonSerializerContext;
