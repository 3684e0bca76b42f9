using GodTouches;

namespace FiveDays.Tests.Ui;

/// <summary>The pointer reader keeps process-wide state, so its tests run one at a time.</summary>
[CollectionDefinition(nameof(GodTouch), DisableParallelization = true)]
public sealed class GodTouchCollection
{
}
