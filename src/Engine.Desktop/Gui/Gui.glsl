// Tinted quads in screen pixels. Textures have their alpha multiplied in.

uniform vec4 uValues;

#define SCREEN_SIZE uValues.xy
#define GREYNESS uValues.z
#define GLOW uValues.w

#ifdef VERTEX

layout(location = 0) in vec3 aPosition;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;

flat out vec4 vColor;
noperspective out vec2 vUv;

void main()
{
    vColor = vec4(aColor.rgb * aColor.a, aColor.a);
    vUv = aUv;
    gl_Position = vec4(aPosition.xy / SCREEN_SIZE * 2.0 - 1.0, 0.0, 1.0);
}

#else

flat in vec4 vColor;
noperspective in vec2 vUv;
out vec4 result;

uniform sampler2D uTexture;

// Disabled things fade to a warm grey that sits well on cream.
const vec3 WARM = vec3(1.0, 0.97, 0.92);

void main()
{
#ifdef KEPT
    // The kept picture lies over the window texel for pixel, as it was drawn: nothing to tint, grey or light up.
    vec4 color = texture(uTexture, vUv);
    result = vec4(min(color.rgb, color.a), color.a);
#else
    vec4 color = texture(uTexture, vUv) * vColor;
    float light = dot(color.rgb, vec3(0.3, 0.55, 0.15)) * 0.8 + color.a * 0.2;
    // A glow lights a thing up in its own colours, so that it still looks pressable: adding white would wash it out.
    result = vec4(min(mix(color.rgb, light * WARM, GREYNESS) * (1.0 + GLOW * 0.6), color.a), color.a);
#endif
}

#endif
