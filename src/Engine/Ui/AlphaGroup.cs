namespace FiveDays.Engine.Ui;

/// <summary>Fades a whole subtree: alphas multiply down the tree. It can also let hits pass through the subtree.</summary>
public sealed class AlphaGroup : Core.Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, nothing in the subtree takes pointer hits.</summary>
    public bool BlocksHits { get; set; } = true;
}
