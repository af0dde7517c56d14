// Lit models. Light is worked out per vertex; a pixel only chooses between sun and shade and adds fog.
// Switches: SHADOWS, SOFT_SHADOWS, BLENDED (see-through and dissolving).

VARYING vec4 shade;   // colour without the sun; fog
VARYING vec3 sunlit;  // what the sun adds
VARYING vec3 shadowPlace;
#ifdef BLENDED
VARYING vec3 cover;   // alpha; how much of the background it hides; dissolve
VARYING vec3 localPlace;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 finish;   // glow, gloss, takes paint, additive
layout(location = 4) in mat3x4 world;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 paint;
layout(location = 9) in vec4 effects;  // whiteness, dissolve, unlit, additive

uniform mat4 viewProjection;
uniform mat4 shadowMatrix;
uniform vec3 cameraPosition;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 skyColor;
uniform vec3 equatorColor;
uniform vec3 groundColor;
uniform vec3 fog;  // linear start, linear slope, exponential density

const float SHADOW_OFFSET = 0.03;

void main() {
  vec3 place = vec4(position, 1.0) * world;
  mat3 axes = mat3(world);
  vec3 squaredScale = axes[0] * axes[0] + axes[1] * axes[1] + axes[2] * axes[2];
  vec3 facing = normalize((normal / squaredScale) * axes);
  vec3 toEye = normalize(cameraPosition - place);
  gl_Position = viewProjection * vec4(place, 1.0);

  vec3 albedo = color.rgb * tint.rgb * mix(vec3(1.0), paint.rgb, finish.z);
  vec3 ambient = mix(equatorColor, facing.y > 0.0 ? skyColor : groundColor, abs(facing.y));

  // Walls darken towards the ground, which seats things on it.
  ambient *= 1.0 - 0.25 * (1.0 - max(facing.y, 0.0)) * (1.0 - clamp(place.y, 0.0, 1.0));

  float grazing = 1.0 - max(dot(facing, toEye), 0.0);
  float sun = max(dot(facing, toSun), 0.0);
  float highlight = max(dot(facing, normalize(toSun + toEye)), 0.0);
  highlight *= highlight;
  highlight *= highlight;
  highlight *= highlight;

  float glow = max(finish.x, effects.z);
  vec3 sheen = skyColor * (finish.y * 0.4 * grazing * grazing);
  shade.rgb = mix(mix(albedo * ambient + sheen, albedo, glow), vec3(1.0), effects.x);
  sunlit = sunColor * (albedo * sun * (1.4 - 0.4 * sun) + finish.y * 0.6 * highlight * highlight * sun);
  sunlit *= (1.0 - glow) * (1.0 - effects.x);
  shade.a = (gl_Position.w - fog.x) * fog.y + 1.0 - exp(-fog.z * max(gl_Position.w, 0.0));
  shadowPlace = (shadowMatrix * vec4(place + facing * SHADOW_OFFSET, 1.0)).xyz;

#ifdef BLENDED
  cover = vec3(color.a * tint.a, 1.0 - max(finish.w, effects.w), effects.y);
  localPlace = position;
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2DShadow shadowMap;
uniform vec2 shadowTexel;
uniform vec3 fogColor;
out vec4 result;

float sunShare() {
#ifdef SHADOWS
#ifdef SOFT_SHADOWS
  vec3 across = vec3(shadowTexel * vec2(0.85, 0.35), 0.0);
  vec3 along = vec3(shadowTexel * vec2(-0.35, 0.85), 0.0);
  float share = 0.25 * (texture(shadowMap, shadowPlace + across) + texture(shadowMap, shadowPlace - across)
    + texture(shadowMap, shadowPlace + along) + texture(shadowMap, shadowPlace - along));
#else
  float share = texture(shadowMap, shadowPlace);
#endif
  vec3 offset = abs(shadowPlace - 0.5);
  return max(offset.x, max(offset.y, offset.z)) < 0.5 ? share : 1.0;
#else
  return 1.0;
#endif
}

void main() {
  vec3 lit = shade.rgb + sunlit * sunShare();
  float haze = clamp(shade.a, 0.0, 1.0);
#ifdef BLENDED
  float crumb = fract(dot(floor(localPlace * 7.0 + 0.37), vec3(0.7549, 0.5698, 0.3183)));
  if (crumb < cover.z) discard;
  result = vec4(mix(lit, fogColor * cover.y, haze), cover.y) * cover.x;
#else
  result = vec4(mix(lit, fogColor, haze), 1.0);
#endif
}
#endif
