// A plain fill or gradient.
#include "ui.glsl"

#ifndef VERTEX

void main()
{
    Output = color;
}

#endif
