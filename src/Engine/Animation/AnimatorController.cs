namespace FiveDays.Engine.Animation;

/// <summary>The shared definition of a state machine: layers of states and the parameters their transitions read.</summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorLayer> layers = new();
    private readonly List<AnimatorParameter> parameters = new();

    public IReadOnlyList<AnimatorLayer> Layers => layers;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>The first layer, "Base Layer", made on first use.</summary>
    public AnimatorLayer BaseLayer => layers.Count > 0 ? layers[0] : AddLayer(BaseLayerName);

    public AnimatorLayer AddLayer(string name)
    {
        if (layers.Any(l => l.Name == name))
        {
            throw new ArgumentException($"the controller already has a layer named '{name}'", nameof(name));
        }
        var layer = new AnimatorLayer(name);
        layers.Add(layer);
        return layer;
    }

    public AnimatorParameter AddParameter(AnimatorParameter parameter)
    {
        if (parameters.Any(p => p.Name == parameter.Name))
        {
            throw new ArgumentException($"the controller already has a parameter named '{parameter.Name}'", nameof(parameter));
        }
        parameters.Add(parameter);
        return parameter;
    }
}
