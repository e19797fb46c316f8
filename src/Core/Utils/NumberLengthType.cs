namespace Zentrik.Core.Runtime.Utils;

/// <summary>How many digits a number may show in full before it is shortened with a unit.</summary>
public enum NumberLengthType
{
    Short = 1,
    Medium = 2,
    Long = 3,
    VeryLong = 4,
}
