global using Kerbline.Platform.Animation;
global using Kerbline.Platform.Device;
global using Kerbline.Platform.Geometry;
global using Kerbline.Platform.Net;
global using Kerbline.Platform.Scenes;
global using Kerbline.Platform.Storage;
