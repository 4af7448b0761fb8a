// A sprite that lies on the ground, such as a shadow.
#include "sprite.glsl"

const float AboveGround = 0.02;

#ifdef VERTEX

void main()
{
    vec2 offset = placeInSprite(Position.xz / ArtPixel.xz) * ArtPixel.xz;

    // A hit flashes the figure, not the ground under it.
    paint(vec4(0.0));
    place(footPoint() + vec3(offset.x, 0.0, offset.y), AboveGround);
}

#else

void main()
{
    Output = crisp(texel, magnification) * tint;
}

#endif
