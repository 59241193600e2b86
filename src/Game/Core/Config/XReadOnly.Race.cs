/*
 * Gathers the fixed values that other code reads instead of loose literals: unit factors, engine
 * names for layers, tags, scenes and templates, and the limits of lights and driving. Nothing here
 * needs setting up and nothing changes at run time. The map colours are readonly fields because a
 * struct such as Color cannot be a const. A const is copied into the code that uses it when that
 * code is compiled, so another assembly that refers to one must be rebuilt after a change.
 */
namespace Kerbline.Game.Core;

public partial class XGlobal
{
    /// <summary>The game's fixed numbers, names and texts.</summary>
    public static partial class XReadOnly
    {
        // Units. KMH2Acc is 100 km/h in m/s: divided by a 0-100 time it gives an acceleration.
        public const float KMH2Acc = 27.78f;
        /// <summary>
        /// This is 1000 / 3600, so 180 km/h becomes 50 m/s. Mps2Kph is its inverse, and the two
        /// must stay reciprocal for a speed to survive conversion there and back.
        /// </summary>
        public const float Kph2Mps = 0.2777778f;
        public const float Mps2Kph = 3.6f;

        // Layers, tags and scenes
        public const string CAR_NORMAL_LAYER = "Vehicle";
        public const string CAR_FLASH_LAYER = "Flash";
        public const string ROAD_LAYER = "Road";
        public const string ITEM_LAYER = "Item";
        public const string REGION_LAYER = "Region";
        public const string SPEED_BAR_LAYER = "SpeedBar";
        public const string ROAD_SIDE_TAG = "RoadSide";
        public const string GARAGE_SCENE_NAME = "Garage";
        public const string GUIDE_SCENE = "London";

        // Templates
        public const string CAR_NITRO_FX_PREFAB = "NitroFx";
        public const string AI_CAR_NITRO_FX_PREFAB = "NitroFxAI";
        public const string CAR_FAST_FX_PREFAB = "FastSpeedFx";
        public const string EventOpponentCameraPath = "EventOpponentStartCameraPath";
        public const string EventMyselfCameraPath = "EventMyselfStartCameraPath";
        public const string EventReadyCameraPath = "EventReadyCameraPath";

        // Lights
        public const float CAR_LIGHT_FRONT_DISTANCE = 150;
        public const float CAR_LIGHT_FRONT_ANGLE = 75;
        public const float CAR_LIGHT_REAR_DISTANCE = 100;
        public const float CAR_LIGHT_REAR_ANGLE = 75;

        // Driving
        public const float MAX_NITRO = 100;
        public const float NITRO_RATE = 0.01f;
        public const float MAX_CRIT_VALUE = 100;
        public const int AI_OFFSET_MIN_X = -10;
        public const int AI_OFFSET_MAX_X = 10;
        public const float FLASH_TIME = 2; // seconds
        public const float FLASH_INTERVAL = 0.15f; // seconds
        public const float SAFE_DRIVE_TIME = 20; // seconds
        public const float ELIMINATION_TIME = 15; // seconds
        /// <summary>
        /// Counted in km/h, as the suffix says; multiply a speed in m/s by Mps2Kph before
        /// comparing.
        /// </summary>
        public const float PLAYER_CRASH_SPEED_KPH = 180;
        public const float PLAYER_DESTROY_AI_SPEED_KPH = 180;
        public const int SORT_CAR_INTERVAL = 5;

        // Dots on the race map
        public static readonly Color PLAYER_MAP_COLOR = new(0, 0.82f, 1);
        public static readonly Color RACER_MAP_COLOR = new(1, 0.92f, 0.016f);

        /// <summary>Folders of pictures.</summary>
        public static class Path
        {
            /// <summary>
            /// Ends in a slash so that a name can be appended directly. Inside XReadOnly the simple
            /// name Path means this class, so System.IO.Path must be qualified there.
            /// </summary>
            public const string RACE_FIELD_TEXTURES = "RaceFieldTextures/";
        }
    }
}
