namespace Kidloom.Engine.UI;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum HorizontalWrapMode
{
    /// <summary>Lines break at the rectangle's width (between words, or between Chinese characters).</summary>
    Wrap,
    /// <summary>Lines run past the rectangle; only line breaks in the text start new lines.</summary>
    Overflow,
}
