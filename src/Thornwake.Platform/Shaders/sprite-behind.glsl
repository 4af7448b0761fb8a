// A standing sprite where something nearer hides it, in a colour of its own. All its parts lie at one depth, a lead
// before the nearest of them, so that the figure never shows through itself.
#include "sprite.glsl"

// World units towards the camera.
uniform float _Lead = 0.06;

// How much of the picture's own colour gives way to the tint's.
uniform float _Flatness = 0.5;

const float Cutoff = 0.3;

flat VARYING vec4 silhouette;

#ifdef VERTEX

void main()
{
    vec3 foot = footPoint();
    vec2 offset = placeInSprite(Position.xy / ArtPixel.xy) * ArtPixel.xy;
    place(foot + vec3(offset, 0.0), _Lead + (foot.x - CameraPosition.x) * RowSlant);
    silhouette = vec4(_Color.rgb, _Flatness);
    tint = vec4(_Color.a);
}

#else

void main()
{
    vec4 color = crisp(texel, magnification);
    if (color.a < Cutoff)
    {
        discard;
    }

    // Straight colour, mixed, then premultiplied by the tint's opacity alone: the figure is seen as one pane.
    vec3 own = color.rgb / color.a;
    Output = vec4(mix(own, silhouette.rgb, silhouette.a), 1.0) * tint.a;
}

#endif
