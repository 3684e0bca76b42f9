/*
 * Tells which stored field a parameter uses; Trigger shares Bool's.
 */
namespace FiveDays.Engine.Animation;

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}
