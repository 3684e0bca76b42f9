using RectangleF = System.Drawing.RectangleF;
using System.Numerics;

namespace FiveDays.Engine.Ui;

/// <summary>What a widget needs from the walk above it to emit its draw commands.</summary>
internal readonly record struct RenderContext(Matrix3x2 WorldToWindow, float Alpha, bool HitsBlocked, RectangleF? Clip, int MaskIndex);
