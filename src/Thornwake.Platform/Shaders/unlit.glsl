// Texture times tint times vertex colour.
#include "common.glsl"

VARYING vec2 uv;
VARYING vec4 tint;

#ifdef VERTEX

void main()
{
    uv = tiledUv();
    tint = premultiplied(_Color * VertexColor);
    gl_Position = project(worldPosition());
}

#else

void main()
{
    Output = texture(_BaseMap, uv) * tint;
}

#endif
