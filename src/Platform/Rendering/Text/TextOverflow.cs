namespace Volkara.Platform.Rendering.Text;

/// <summary>What a line longer than the box does: break onto the next line, or run past the edge.</summary>
public enum TextWrap
{
    Wrap,
    Overflow,
}

/// <summary>What lines below the box do: show anyway, or drop every line that does not fit whole.</summary>
public enum TextVerticalOverflow
{
    Overflow,
    Truncate,
}
