namespace UI;

/// <summary>Distances from the four sides of a rectangle, in canvas units.</summary>
public readonly record struct Margins(int left = 0, int right = 0, int top = 0, int bottom = 0);
