// Models without light: depth only for the shadow map or, with the switch TINTED, in one colour for outlines.

#ifdef TINTED
flat VARYING vec3 fill;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 4) in mat3x4 world;
layout(location = 7) in vec4 tint;
uniform mat4 viewProjection;

void main() {
  gl_Position = viewProjection * vec4(vec4(position, 1.0) * world, 1.0);
#ifdef TINTED
  fill = tint.rgb;
#endif
}
#endif

#ifdef FRAGMENT
#ifdef TINTED
out vec4 result;
void main() { result = vec4(fill, 1.0); }
#else
void main() {}
#endif
#endif
