// Copies the finished picture to the window. With FILTER_EDGES it blurs along each edge that it finds.

VARYING vec2 place;

#ifdef VERTEX
void main() {
  // One triangle that covers the viewport.
  place = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
  gl_Position = vec4(place * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D picture;
uniform vec2 texel;
out vec4 result;

vec3 colorAt(vec2 offset) { return textureLod(picture, place + offset * texel, 0.0).rgb; }

#ifdef FILTER_EDGES
const vec3 BRIGHTNESS = vec3(0.35, 0.5, 0.15);
const float FAINTEST_EDGE = 0.03;
const float LONGEST_BLUR = 1.5;

void main() {
  float lowerLeft = dot(colorAt(vec2(-0.5, -0.5)), BRIGHTNESS);
  float lowerRight = dot(colorAt(vec2(0.5, -0.5)), BRIGHTNESS);
  float upperLeft = dot(colorAt(vec2(-0.5, 0.5)), BRIGHTNESS);
  float upperRight = dot(colorAt(vec2(0.5, 0.5)), BRIGHTNESS);
  vec2 edge = vec2(lowerLeft + lowerRight - upperLeft - upperRight, lowerRight + upperRight - lowerLeft - upperLeft);
  vec2 size = abs(edge);
  float longest = max(max(size.x, size.y), 1e-5);
  float reach = min(0.4 * longest / (min(size.x, size.y) + 0.25 * longest) + 0.1, LONGEST_BLUR) * 0.6;
  vec2 along = edge / longest * reach * step(FAINTEST_EDGE, longest);
  result = vec4((colorAt(along) + colorAt(-along)) * 0.5, 1.0);
}
#else
void main() { result = vec4(colorAt(vec2(0.0)), 1.0); }
#endif
#endif
