// Every surface in the world. Light is worked out for each vertex, which a software rasteriser can afford;
// only shadow and fog are found for each pixel. Colours leave with alpha multiplied in.

#ifdef VERTEX
#define BETWEEN out
#else
#define BETWEEN in
#endif

#ifndef DEPTH_ONLY
BETWEEN vec4 vColor;
#endif
#ifdef SHADOWED
BETWEEN vec3 vSunlight;
BETWEEN vec3 vShadowPoint;
#endif
#if defined(TEXTURED) || defined(RING) || defined(FIRST_DECAL) || defined(SECOND_DECAL) || defined(THIRD_DECAL) || defined(FOURTH_DECAL) || defined(SHINE)
BETWEEN vec2 vUv;
#endif
#ifdef FOG
BETWEEN vec4 vFog;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 aBones;

uniform mat4 uWorldToClip;
uniform mat4 uWorldToShadow;

uniform vec4 uScene[6];
#define EYE uScene[0].xyz
#define SHADOW_TEXEL uScene[0].w
#define TO_SUN uScene[1].xyz
#define SUN uScene[2].rgb
#define SKY_LIGHT uScene[3].rgb
#define GROUND_LIGHT uScene[4].rgb
#define FOG_COLOR uScene[5].rgb
#define FOG_DENSITY uScene[5].w

uniform vec4 uMaterial[5];
#define TINT uMaterial[0]
#define UV_PLACEMENT uMaterial[1]
#define GLOW uMaterial[2].rgb
#define WASH uMaterial[3]
#define RIM uMaterial[4]

#ifdef REGIONS
// The colour of each region, with alpha 0 where the region keeps its modelled colours.
uniform vec4 uRegions[4];
#endif

// Three rows for the object, or for each bone.
#ifdef SKINNED
uniform vec4 uRows[3 * MOST_BONES];
#else
uniform vec4 uRows[3];
#endif

mat3x4 toWorld()
{
#if defined(SKINNED) && defined(ONE_BONE)
    // The bone with the larger share: the second from half of it.
    int at = int(aBones.z < 128.0 ? aBones.x : aBones.y) * 3;
    return mat3x4(uRows[at], uRows[at + 1], uRows[at + 2]);
#elif defined(SKINNED)
    ivec2 at = ivec2(aBones.xy) * 3;
    float share = aBones.z / 255.0;
    return mat3x4(
        mix(uRows[at.x], uRows[at.y], share),
        mix(uRows[at.x + 1], uRows[at.y + 1], share),
        mix(uRows[at.x + 2], uRows[at.y + 2], share));
#else
    return mat3x4(uRows[0], uRows[1], uRows[2]);
#endif
}

void main()
{
    mat3x4 rows = toWorld();
    vec3 position = vec4(aPosition, 1.0) * rows;
    gl_Position = uWorldToClip * vec4(position, 1.0);

#ifndef DEPTH_ONLY
    vec3 normal = normalize(vec4(aNormal, 0.0) * rows);
    vec4 color = aColor;
#ifdef REGIONS
    int region = int(aBones.w);
    if (region > 0)
    {
        vec4 chosen = uRegions[region - 1];
        color.rgb = mix(color.rgb, chosen.rgb, chosen.a);
    }
#endif
    color *= TINT;
    vec3 sunlight = vec3(0.0);
#ifdef HIGHLIGHT
    color.rgb = mix(color.rgb, WASH.rgb, WASH.a * 0.6);
#endif
#ifdef LIT
    sunlight = color.rgb * SUN * max(dot(normal, TO_SUN), 0.0);
    color.rgb = color.rgb * mix(GROUND_LIGHT, SKY_LIGHT, normal.y * 0.5 + 0.5) + GLOW;
#endif
#ifdef HIGHLIGHT
    color.rgb += RIM.rgb * pow(1.0001 - clamp(dot(normal, normalize(EYE - position)), 0.0, 1.0), RIM.w);
#endif
#ifdef SHADOWED
    vSunlight = sunlight * color.a;
    vShadowPoint = (uWorldToShadow * vec4(position + normal * SHADOW_TEXEL, 1.0)).xyz * 0.5 + 0.5;
#else
    color.rgb += sunlight;
#endif
    vColor = vec4(color.rgb * color.a, color.a);
#endif

#if defined(TEXTURED) || defined(RING) || defined(FIRST_DECAL) || defined(SECOND_DECAL) || defined(THIRD_DECAL) || defined(FOURTH_DECAL) || defined(SHINE)
    vUv = aUv * UV_PLACEMENT.xy + UV_PLACEMENT.zw;
#endif
#ifdef FOG
    vFog = vec4(FOG_COLOR, gl_Position.w * FOG_DENSITY);
#endif
}

#elif defined(DEPTH_ONLY)

void main()
{
}

#else

uniform sampler2D uTexture;
uniform sampler2D uFirstDecal;
uniform sampler2D uSecondDecal;
uniform sampler2D uThirdDecal;
uniform sampler2D uFourthDecal;
uniform sampler2D uShine;
uniform sampler2DShadow uShadowMap;
#ifdef MOVER_SHADOWS
uniform sampler2DShadow uMoverShadowMap;
#endif
uniform vec4 uRadii;

out vec4 result;

void main()
{
    result = vColor;
#ifdef SHADOWED
    vec3 fromMiddle = abs(vShadowPoint - 0.5);
    float beyondMap = step(0.499, max(fromMiddle.x, max(fromMiddle.y, fromMiddle.z)));
#ifdef MOVER_SHADOWS
    float sunny = max(min(texture(uShadowMap, vShadowPoint), texture(uMoverShadowMap, vShadowPoint)), beyondMap);
#else
    float sunny = max(texture(uShadowMap, vShadowPoint), beyondMap);
#endif
    result.rgb += vSunlight * sunny;
#else
    float sunny = 1.0;
#endif
#ifdef SHADOWS_ONLY
    result = vec4(0.0, 0.0, 0.0, 0.35 * (1.0 - sunny) * result.a);
#endif
#ifdef TEXTURED
    result *= texture(uTexture, vUv);
#endif
#ifdef FIRST_DECAL
    vec4 firstDecal = texture(uFirstDecal, vUv);
    result.rgb = mix(result.rgb, firstDecal.rgb * result.a, firstDecal.a);
#endif
#ifdef SECOND_DECAL
    vec4 secondDecal = texture(uSecondDecal, vUv);
    result.rgb = mix(result.rgb, secondDecal.rgb * result.a, secondDecal.a);
#endif
#ifdef THIRD_DECAL
    vec4 thirdDecal = texture(uThirdDecal, vUv);
    result.rgb = mix(result.rgb, thirdDecal.rgb * result.a, thirdDecal.a);
#endif
#ifdef FOURTH_DECAL
    vec4 fourthDecal = texture(uFourthDecal, vUv);
    result.rgb = mix(result.rgb, fourthDecal.rgb * result.a, fourthDecal.a);
#endif
#ifdef SHINE
    vec4 shine = texture(uShine, vUv);
    result.rgb += shine.rgb * shine.a * result.a * 0.5;
#endif
#ifdef RING
    float radius = distance(vUv, vec2(0.5));
    float fromEdge = min(radius - uRadii.x, uRadii.y - radius);
    result *= smoothstep(0.0, 0.003, fromEdge) * mix(1.0, 0.45, smoothstep(0.012, 0.016, fromEdge));
#endif
#ifdef FOG
    result.rgb = mix(result.rgb, vFog.rgb * result.a, 1.0 - exp(-vFog.w * vFog.w));
#endif
#ifdef ADDITIVE
    result.a = 0.0;
#endif
}

#endif
