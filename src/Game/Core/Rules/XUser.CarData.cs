/*
 * Joins a configured car to two sets of four upgrade levels, those bought and those in effect, and
 * computes its stats and performance from them. The player's car takes its levels from the save
 * and its wear from XGlobal, while a rival's come from its Racer entry; both go through SetLevels.
 * Stats are worked out on each read, but the levels are copies, so updateCarProperty must run
 * after the save changes, as XUser.SaveChanged does.
 */
namespace Kerbline.Game.Core;

public partial class XUser
{
    /// <summary>One car with its upgrades and looks: the player's, or a rival's.</summary>
    public sealed class CarData
    {
        /// <summary>
        /// This is the shared configuration object, not a copy: XUser.RestorePaint repaints the
        /// configured car through it.
        /// </summary>
        public readonly XGameConfigs.Car cfg;
        public readonly int index;

        // The levels as bought.
        public int normalTopSpeedLevel;
        public int normalAccLevel;
        public int normalNosSpeedLevel;
        public int normalHandleLevel;

        // The levels in effect: lowered by wear, and so possibly negative.
        public int realTopSpeedLevel;
        public int realAccLevel;
        public int realNosSpeedLevel;
        public int realHandleLevel;

        public Color color;

        // The paint's index and the item fitted in each body slot.
        public int carColor;
        /// <summary>
        /// Neither constructor fills the body slots, so they stay 0 until something assigns them.
        /// </summary>
        public int carWheel;
        public int carTail;
        public int carHood;
        public int carBumpersF;
        public int carBumpersR;
        public int carExhaust;
        public int carSideSkirts;
        public int carDecal;

        /// <summary>The player's car, with the stored upgrades and wear.</summary>
        public CarData(XGameConfigs.Car cfgCar)
        {
            cfg = cfgCar;
            // The car must be an entry of the configured list, or the index becomes -1. Both cfg
            // and index have to be set before updateCarProperty, which looks up levels by name and
            // wear by index.
            index = Tuning.cars.IndexOf(cfgCar);
            color = cfgCar.color;
            updateCarProperty();
        }

        /// <summary>A rival's car, which never wears.</summary>
        public CarData(XGameConfigs.Racer racer)
        {
            index = XGlobal.instance.getCarIdxByName(racer.carName);
            cfg = Tuning.cars[index];
            color = racer.carColor;
            // A positive target performance overrides the racer's own four levels. The one level
            // used for all stats is the highest that stays within the target, so it can be
            // negative for a strong car in a weak field.
            if (racer.performance > 0)
            {
                var level = XGlobal.instance.getCarPerformanceLevel(index, racer.performance);
                SetLevels([level, level, level, level], wearPenalty: 0);
            }
            else
            {
                SetLevels([racer.topSpdLevel, racer.accLevel, racer.nosSpdLevel, racer.handleLevel], wearPenalty: 0);
            }
        }

        public string carName => cfg.name;
        public XGameConfigs.CarRange carRange => cfg.carRangeId;

        /// <summary>The car's performance as it would race now, wear included.</summary>
        public float RealPerformance =>
            XGlobal.instance.calcCarPerformance(
                index,
                realAccLevel,
                realNosSpeedLevel,
                realTopSpeedLevel,
                realHandleLevel
            );

        /// <summary>The car's performance at the levels that were bought.</summary>
        public float NormalPerformance =>
            XGlobal.instance.calcCarPerformance(
                index,
                normalAccLevel,
                normalNosSpeedLevel,
                normalTopSpeedLevel,
                normalHandleLevel
            );

        public float RealTopSpeed => TopSpeedAt(realTopSpeedLevel);
        public float RealAcc => AccAt(realAccLevel);
        public float RealNosSpeed => NosSpeedAt(realNosSpeedLevel);
        public float RealHandle => HandleAt(realHandleLevel);

        public float NormalTopSpeed => TopSpeedAt(normalTopSpeedLevel);
        public float NormalAcc => AccAt(normalAccLevel);
        public float NormalNosSpeed => NosSpeedAt(normalNosSpeedLevel);
        public float NormalHandle => HandleAt(normalHandleLevel);

        public float MaxTopSpeed => TopSpeedAt(cfg.MaxLevel);
        public float MaxAcc => AccAt(cfg.MaxLevel);
        public float MaxNosSpeed => NosSpeedAt(cfg.MaxLevel);
        public float MaxHandle => HandleAt(cfg.MaxLevel);

        private static XGameConfigs Tuning => XGameConfigs.instance;

        /// <summary>Reads the bought levels and the wear again.</summary>
        public void updateCarProperty() =>
            SetLevels(LocalDB.BoughtLevels(carName), XGlobal.instance.getCarReducedLevel(index));

        /// <summary>
        /// Expects the order top speed, acceleration, nitro speed, handling, which differs from the
        /// parameter order of calcCarPerformance. The penalty is added, so wear must arrive as a
        /// negative number: levels 3, 1, 0, 2 with -2 take effect as 1, -1, -2, 0. Nothing stops
        /// them at zero.
        /// </summary>
        private void SetLevels(int[] levels, int wearPenalty)
        {
            (normalTopSpeedLevel, normalAccLevel, normalNosSpeedLevel, normalHandleLevel) = (
                levels[0],
                levels[1],
                levels[2],
                levels[3]
            );
            realTopSpeedLevel = normalTopSpeedLevel + wearPenalty;
            realAccLevel = normalAccLevel + wearPenalty;
            realNosSpeedLevel = normalNosSpeedLevel + wearPenalty;
            realHandleLevel = normalHandleLevel + wearPenalty;
        }

        /// <summary>
        /// Each stat is linear in its level, and a negative level takes it below the configured
        /// base: with base 200 and step 2, level -3 gives 194. calcCarPerformance weighs levels
        /// differently, so performance is not the sum of these stats.
        /// </summary>
        private float TopSpeedAt(int level) => cfg.topSpeed + Tuning.topSpeedPerLevel * level;

        private float AccAt(int level) => cfg.acc + Tuning.accPerLevel * level;

        private float NosSpeedAt(int level) => cfg.nosSpeed + Tuning.nosSpeedPerLevel * level;

        private float HandleAt(int level) => cfg.handle + Tuning.handlePerLevel * level;
    }
}
