// A material's values, set by SurfacePainter.
uniform vec4 args[5];
#define tint args[0]
#define uvScale args[1].xy
#define uvOffset args[1].zw
#define gloss args[2].x
#define materialGlow args[2].y
#define emissionStrength args[2].z
#define fill args[2].w
#define fogged args[3].x
#define additive args[3].y
#define mipBias args[3].z
#define decalTint args[4]
