using FiveDays.Engine.Audio;

namespace FiveDays.Engine.Backends.Headless;

/// <summary>One clip started on the headless sound output.</summary>
public readonly record struct AudioPlay(int Frame, string ClipName, bool Loop, AudioChannel Channel, string SourceName, float Volume);
