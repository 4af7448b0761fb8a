// A smooth picture from its mipmaps.
#include "ui.glsl"

#ifndef VERTEX

void main()
{
    Output = picture(point, -log2(pixelsPerUnit()) - 0.5);
}

#endif
