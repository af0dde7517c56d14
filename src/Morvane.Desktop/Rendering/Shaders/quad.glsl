// Particles, trails and decals. The result is premultiplied, so one draw call mixes blending and adding.

VARYING vec2 place;
VARYING vec4 paint;
flat VARYING vec2 figure;  // number of the QuadShape; ring width

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 corner;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 style;
uniform mat4 viewProjection;

void main() {
  gl_Position = viewProjection * vec4(position, 1.0);
  place = corner;
  paint = vec4(color.rgb, 1.0 - style.z) * color.a;
  figure = vec2(style.x * 255.0, style.y);
}
#endif

#ifdef FRAGMENT
out vec4 result;

void main() {
  float radius = length(place);
  float pixel = max(fwidth(radius), 1e-4);
  float disc = clamp((1.0 - radius) / pixel, 0.0, 1.0);
  float soft = smoothstep(0.0, 1.0, 1.0 - radius * radius);
  float ring = disc * clamp((radius - 1.0 + figure.y) / pixel + 1.0, 0.0, 1.0);
  float star = clamp((1.0 - sqrt(abs(place.x)) - sqrt(abs(place.y))) * 6.0 + 0.5, 0.0, 1.0);
  result = paint * (figure.x < 0.5 ? soft : figure.x < 1.5 ? disc : figure.x < 2.5 ? ring : figure.x < 3.5 ? 1.0 : star);
}
#endif
