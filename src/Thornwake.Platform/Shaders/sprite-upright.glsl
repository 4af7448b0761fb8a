// A standing sprite. All stand in parallel planes, so the depth buffer sorts them by their foot points.
#include "sprite.glsl"

// World units towards the camera per unit of draw-order factor: enough to part layers, too little to see.
const float LayerSpacing = 0.012;

const float Cutoff = 0.3;

#ifdef VERTEX

void main()
{
    vec3 foot = footPoint();
    vec2 offset = placeInSprite(Position.xy / ArtPixel.xy) * ArtPixel.xy;
    paint(clamp(_OverlayColors, 0.0, 1.0));
    place(foot + vec3(offset, 0.0), _Factor * LayerSpacing + (foot.x - CameraPosition.x) * RowSlant);
}

#else

void main()
{
    vec4 color = crisp(texel, magnification);
    if (color.a < Cutoff)
    {
        discard;
    }

    Output = color * tint + vec4(glow * color.a, 0.0);
}

#endif
