global using Kerbline.Game.Core;
global using Kerbline.Platform.Animation;
global using Kerbline.Platform.Audio;
global using Kerbline.Platform.Geometry;
global using Kerbline.Platform.Input;
global using Kerbline.Platform.Rendering;
global using Kerbline.Platform.Scenes;
global using Kerbline.Platform.Storage;
