namespace Korvela.DemoServer.Pictures;

/// <summary>One point of a surface: its colour, its relief in millimetres, and its roughness from 0 (a mirror) to 1.</summary>
readonly record struct Texel(Vector3 Colour, float Height, float Roughness);

/// <summary>A surface over the unit square, with v running down the picture.</summary>
delegate Texel Painter(float u, float v);
