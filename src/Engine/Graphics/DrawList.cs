using System.Runtime.InteropServices;

namespace FiveDays.Engine.Graphics;

/// <summary>A frame's draw commands in the order they are drawn, back to front.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new();

    public int Count => commands.Count;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    public DrawCommand this[int index] => commands[index];

    /// <summary>Adds a command and returns its index.</summary>
    public int Add(in DrawCommand command)
    {
        commands.Add(command);
        return commands.Count - 1;
    }

    public void Replace(int index, in DrawCommand command) => commands[index] = command;

    public void Clear() => commands.Clear();

    /// <summary>Replaces the contents with a copy of another list.</summary>
    public void CopyFrom(DrawList other)
    {
        commands.Clear();
        commands.AddRange(other.commands);
    }
}
