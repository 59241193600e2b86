// The interface's triangles, in pixels from the window's top left.
layout(location = 0) in vec2 position;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec2 cornerTone;

uniform vec4 args[1]; // scale and offset from pixels to clip space

out vec2 uv;
out vec4 color;
flat out vec2 tone;

void main() {
    uv = cornerUv;
    color = cornerColor;
    tone = cornerTone;
    gl_Position = vec4(position * args[0].xy + args[0].zw, 0.0, 1.0);
}
