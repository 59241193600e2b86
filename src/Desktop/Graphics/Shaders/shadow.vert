layout(location = 0) in vec3 position;
layout(location = 2) in vec2 texCoord;

uniform mat4 matrix;
uniform vec4 args[1]; // the texture's scale and offset

out vec2 uv;

void main() {
    uv = texCoord * args[0].xy + args[0].zw;
    gl_Position = matrix * vec4(position, 1.0);
}
