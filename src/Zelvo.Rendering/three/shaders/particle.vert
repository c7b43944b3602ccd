// Particle squares, already turned and placed in the world on the processor.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
// The particle's variant (0 to 1, fixed for its life) and its age (0 born, 1 gone).
layout(location = 3) in vec2 aLife;

uniform mat4 uViewProjection;

out vec2 vUv;
out vec4 vColor;
out vec2 vLife;

void main()
{
    vUv = aUv;
    vColor = aColor;
    vLife = aLife;
    gl_Position = uViewProjection * vec4(aPosition, 1.0);
}
