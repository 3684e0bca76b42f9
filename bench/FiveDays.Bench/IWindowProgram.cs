namespace FiveDays.Bench;

/// <summary>A program that has opened its window and draws the window content one frame at a time.</summary>
internal interface IWindowProgram : IDisposable
{
    void Frame();
}
