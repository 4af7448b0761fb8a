namespace Thornwake.Engine;

/// <summary>The layers that a node can be on; a mask has bit n set for layer n.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int PlayerOverDraw = 1;
    public const int UI = 2;
    public const int UIOver = 3;
    public const int Chunk = 4;

    /// <summary>The mask of every layer.</summary>
    public const int All = -1;

    private static readonly string[] Names =
        [nameof(Default), nameof(PlayerOverDraw), nameof(UI), nameof(UIOver), nameof(Chunk)];

    /// <summary>The layer of a name, or -1.</summary>
    public static int Find(string name) => Array.IndexOf(Names, name);

    public static bool InMask(int layer, int mask) => (mask >> layer & 1) != 0;
}
