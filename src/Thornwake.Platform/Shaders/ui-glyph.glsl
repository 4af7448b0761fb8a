// A character from its distance field.
#include "ui.glsl"

#ifndef VERTEX

// The distance in texels from a stored 0 to a stored 1.
uniform float GlyphRange;

void main()
{
    float stored = textureLod(Sheet, point * texelSize, 0.0).r;
    Output = color * covered((0.5 - stored) * GlyphRange - style.x, pixelsPerUnit());
}

#endif
