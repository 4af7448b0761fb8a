// A smooth picture.
#include "ui.glsl"

#ifndef VERTEX

void main()
{
    Output = picture(point, 0.0);
}

#endif
