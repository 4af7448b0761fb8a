// Pixel art, which is flat within a texel and blends over one screen pixel at its edges.
#include "ui.glsl"

#ifndef VERTEX

void main()
{
    vec2 seam = floor(point + 0.5);
    Output = picture(seam + clamp((point - seam) * max(pixelsPerUnit(), 1.0), -0.5, 0.5), 0.0);
}

#endif
