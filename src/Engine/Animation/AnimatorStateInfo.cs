namespace FiveDays.Engine.Animation;

/// <summary>The current state of a layer as of now. Normalised time 1 is one play-through; it keeps growing while a state loops.</summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int NameHash, float NormalizedTime, float Length, float Speed)
{
    /// <summary>True when <paramref name="name"/> is the state's name or its full path ("Base Layer.Open").</summary>
    public bool IsName(string name)
    {
        var hash = AnimatorHash.Of(name);
        return hash == FullPathHash || hash == NameHash;
    }
}
