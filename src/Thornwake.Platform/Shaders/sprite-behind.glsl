// A standing sprite drawn again over the world, lit and flashed as the sprite is, giving way by some share to a colour
// of its own. All its parts lie at one depth, a lead before the nearest of them, so that the figure never shows through
// itself, and so that of two passes, one where something nearer hides it and one where nothing does, each point of the
// figure is drawn by exactly one.
#include "sprite.glsl"

// World units towards the camera.
uniform float _Lead = 0.06;

// The colour that the picture's own gives way to, and by how much.
uniform vec4 _Pane = vec4(1.0);
uniform float _Flatness = 0.5;

const float Cutoff = 0.3;

flat VARYING vec4 pane;

#ifdef VERTEX

void main()
{
    vec3 foot = footPoint();
    vec2 offset = placeInSprite(Position.xy / ArtPixel.xy) * ArtPixel.xy;
    paint(clamp(_OverlayColors, 0.0, 1.0));
    place(foot + vec3(offset, 0.0), _Lead + (foot.x - CameraPosition.x) * RowSlant);
    pane = vec4(_Pane.rgb * tint.a, _Flatness);
}

#else

void main()
{
    vec4 color = crisp(texel, magnification);
    if (color.a < Cutoff)
    {
        discard;
    }

    // Straight colour, lit, mixed, then premultiplied by the tint's opacity alone: the figure is seen as one pane.
    vec3 lit = color.rgb / color.a * tint.rgb + glow;
    Output = vec4(mix(lit, pane.rgb, pane.a), tint.a);
}

#endif
