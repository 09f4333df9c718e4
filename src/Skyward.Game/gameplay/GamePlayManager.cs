/*
 * Joins a level's systems by subscribing to their static events while enabled and turning each
 * event into calls on the HUD, the hero, the weapons, the cameras or the figure switching. Awake
 * finds the hero's parts and builds the list of add and remove pairs, OnEnable runs the adds and
 * OnDisable the removes, so Awake has to come first. Fist-fight levels use punchingCharacter and
 * the others myPlayer, so handlers that can run in both ask IsFightingLevel before touching the
 * flying hero. Shots go out through Damage and can return as EnemyKilled, which keeps the count
 * and may end the level. What must happen later runs in coroutines or through Invoke on this
 * object.
 */
using System.Globalization;
using Skyward.Game.Missions;

namespace Skyward.Game.Gameplay;

/// <summary>
/// The switchboard of a level. It answers the events of the level set-up, the HUD and its dialogues, the hero,
/// the weapons, the enemies, the pick-up and drop spots and the mission scripts, and forwards each to the part
/// that must act. Its own rules: counting kills to the level's target, the low-health warning, the robot's
/// death scene, the landing effect and leaving the level through the loading scene.
/// </summary>
public class GamePlayManager : Behaviour
{
    /// <summary>
    /// Time scale from the last counted kill until LevelCompleteHandler sets it back to 1.
    /// </summary>
    public const float SlowMotionScale = 0.3f;
    public const float SlowMotionSeconds = 1.3f;
    /// <summary>
    /// Health given for each counted kill, but only in the robot battle.
    /// </summary>
    public const float RobotBattleHealPerKill = 10f;
    /// <summary>
    /// Twice the 100 hit points a CharacterDamage starts with by default, so one rocket fells such
    /// an enemy: 100 - 200 is below zero and is set to 0.
    /// </summary>
    public const float RocketDamage = 200f;
    /// <summary>
    /// Half a blink: 0.75 s in the robot's own texture, then 0.75 s in the death texture, so a full
    /// cycle takes 1.5 s.
    /// </summary>
    public const float BlinkSeconds = 0.75f;
    public const float WarningBeepSeconds = 10f;
    /// <summary>
    /// How long Start waits before it first writes the kill count; SetEnemiesToKill writes it
    /// sooner if the target arrives before that.
    /// </summary>
    public const float FirstEnemyBarWait = 10f;

    /// <summary>
    /// Outside fist-fight levels Awake overwrites this, the two controller fields and camObj with
    /// components found on myPlayer and playerCam.
    /// </summary>
    public HeroCamera playerCamera = null!;
    public HeroCtrl playerController = null!;
    public HeroControllerExtension playerControllerExtension = null!;
    public GameObject myPlayer = null!;
    /// <summary>
    /// The fist fighter. OnEnable looks it up by the "Player" tag if it is not already live.
    /// </summary>
    public GameObject? punchingCharacter;
    public GameObject playerCam = null!;
    public GameObject thirdPersonCamera = null!;
    public ShakeCamera camObj = null!;
    public GameObject dustParticles = null!;
    public MiniGun_FireScript_Handler miniGunFireHandler = null!;
    public LauncherMechanics_Handler rocketLauncherHandler = null!;
    public GpUiManager gpUiManager = null!;
    public PersonSwitchingHandler personSwitchingHandler = null!;
    public LevelHandler levelHandler = null!;
    /// <summary>
    /// Where the hero is put for a pick-up. It stays null until a SetPickUpPosition event brings a
    /// point, and OnPickingPosition and OnSetPosition both need it set.
    /// </summary>
    public Transform? pickingUpPosition;
    public int totalEnemiesToKill;
    /// <summary>
    /// Kills counted so far. Setting a new target does not reset it; only a full wave of the robot
    /// battle does.
    /// </summary>
    public int enemiesKilledSoFar;
    /// <summary>
    /// The type last given to SetLevelType. EnemyKilled reads it to keep type 3 from ending on
    /// kills.
    /// </summary>
    public int currentLevelType;
    /// <summary>
    /// Indexed by GameConstants.currentRobot, so it needs an entry for every robot that can be
    /// chosen.
    /// </summary>
    public ProceduralTexture[] robotTextures = [];
    public Material robotMaterial = null!;
    public ProceduralTexture robotDeathTexture = null!;
    public GameObject robotDeathScene = null!;
    public GameObject flareParticles = null!;

    /// <summary>
    /// Built once in Awake and reused at every enable and disable, so the delegates taken off are
    /// the very ones put on. Until then it is empty and enabling subscribes nothing.
    /// </summary>
    private (Action add, Action remove)[] _subscriptions = [];
    /// <summary>
    /// The running blink, kept so that CancelWarning can stop it; null when none has been started
    /// or the last one was cancelled.
    /// </summary>
    private Coroutine? _blink;

    protected override void Awake()
    {
        // The fist fighter has none of the flying hero's parts.
        if (IsLive(LevelHandler.instance) && !LevelHandler.instance!.levelModel.isFightingLevel)
        {
            // These lookups must succeed: the handlers for flight, weapons and health use the
            // results without a null check.
            playerController = myPlayer.GetComponent<HeroCtrl>()!;
            playerControllerExtension = myPlayer.GetComponent<HeroControllerExtension>()!;
            playerCamera = myPlayer.GetComponent<HeroCamera>()!;
            camObj = playerCam.GetComponent<ShakeCamera>()!;
        }
        // Sets the chosen robot's look whatever texture the material held before, such as the
        // death texture of a blink.
        robotMaterial.mainTexture = OwnRobotTexture;
        _subscriptions = Subscriptions();
    }

    protected override void OnEnable()
    {
        // Done before the subscriptions, so that an event arriving right after them finds the
        // fighter in place.
        if (!IsLive(punchingCharacter)) punchingCharacter = GameObject.FindWithTag("Player");
        foreach (var (add, _) in _subscriptions) add();
    }

    protected override void OnDisable()
    {
        // The events are static and outlive this object. A handler left on them would keep the
        // manager in memory and go on acting on a level that is gone.
        foreach (var (_, remove) in _subscriptions) remove();
    }

    protected override void Start() => StartCoroutine(UpdateEnemyBar(FirstEnemyBarWait));

    /// <summary>The 51 subscriptions, in the order they are made; the same ones are removed.</summary>
    private (Action add, Action remove)[] Subscriptions() =>
    [
        On<LevelHandler.PickingUpPosition>(h => LevelHandler.SetPickUpPosition += h, h => LevelHandler.SetPickUpPosition -= h, SetPickUpPosition),
        On<LevelHandler.LevelType>(h => LevelHandler.SetLevelType += h, h => LevelHandler.SetLevelType -= h, SetLevelType),
        On<LevelHandler.LevelObjectiveText>(h => LevelHandler.SetLevelObjectiveText += h, h => LevelHandler.SetLevelObjectiveText -= h, SetLevelObjectiveText),
        On<LevelHandler.RobotWeapons>(h => LevelHandler.ShowWeaponary += h, h => LevelHandler.ShowWeaponary -= h, ShowWeaponary),
        On<LevelHandler.StartPosition>(h => LevelHandler.SetStartPosition += h, h => LevelHandler.SetStartPosition -= h, SetStartPosition),
        On<LevelHandler.EnemiesToKill>(h => LevelHandler.SetEnemiesToKill += h, h => LevelHandler.SetEnemiesToKill -= h, SetEnemiesToKill),
        On<RobotBattleHandler.EnemiesCount>(h => RobotBattleHandler.SetEnemiesToKill += h, h => RobotBattleHandler.SetEnemiesToKill -= h, SetEnemiesToKill),
        On<RobotBattleHandler.ShowObjective>(h => RobotBattleHandler.ShowLevelObjective += h, h => RobotBattleHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<GpUiManager.FlyPressed>(h => GpUiManager.OnFlyPressed += h, h => GpUiManager.OnFlyPressed -= h, OnFlyPressed),
        On<GpUiManager.FirePressed>(h => GpUiManager.OnFirePressed += h, h => GpUiManager.OnFirePressed -= h, OnFirePressed),
        On<GpUiManager.EquipWeaponPressed>(h => GpUiManager.OnEquipWeaponPressed += h, h => GpUiManager.OnEquipWeaponPressed -= h, OnEquipWeaponPressed),
        On<GpUiManager.RocketFirePressed>(h => GpUiManager.OnRocketFirePressed += h, h => GpUiManager.OnRocketFirePressed -= h, OnRocketFirePressed),
        On<GpUiManager.PickUpPressed>(h => GpUiManager.OnPickUpPressed += h, h => GpUiManager.OnPickUpPressed -= h, OnPickUpPressed),
        On<GpUiManager.JoyStickManager>(h => GpUiManager.DisableJoyStick += h, h => GpUiManager.DisableJoyStick -= h, DisableJoyStick),
        On<GpUiManager.StopFlying>(h => GpUiManager.StopRobotFlying += h, h => GpUiManager.StopRobotFlying -= h, StopRobotFlying),
        On<GpUiManager.LowHealthWarning>(h => GpUiManager.ShowWarning += h, h => GpUiManager.ShowWarning -= h, ShowWarning),
        On<GpUiManager.HealthMaintained>(h => GpUiManager.CancelWarning += h, h => GpUiManager.CancelWarning -= h, CancelWarning),
        On<GpUiManager.RobotDied>(h => GpUiManager.OnRobotDied += h, h => GpUiManager.OnRobotDied -= h, OnRobotDied),
        On<LauncherMechanics_Handler.SetRocketFireButton>(h => LauncherMechanics_Handler.SetRocketButton += h, h => LauncherMechanics_Handler.SetRocketButton -= h, SetRocketButton),
        On<HeroControllerExtension.NormalizedHealth>(h => HeroControllerExtension.NormalizedHealthLeft += h, h => HeroControllerExtension.NormalizedHealthLeft -= h, NormalizedHealthLeft),
        On<HeroControllerExtension.PickedUpPerson>(h => HeroControllerExtension.HasPickedUpPerson += h, h => HeroControllerExtension.HasPickedUpPerson -= h, HasPickedUpPerson),
        On<HeroControllerExtension.SwitchPerson>(h => HeroControllerExtension.SwitchPersons += h, h => HeroControllerExtension.SwitchPersons -= h, SwitchPersons),
        On<HeroControllerExtension.LandingEffect>(h => HeroControllerExtension.OnLandingEffect += h, h => HeroControllerExtension.OnLandingEffect -= h, OnLandingEffect),
        On<HeroControllerExtension.SetPosition>(h => HeroControllerExtension.OnSetPosition += h, h => HeroControllerExtension.OnSetPosition -= h, OnSetPosition),
        On<NPCAttack.ConsumeHealth>(h => NPCAttack.ConsumePlayerHealth += h, h => NPCAttack.ConsumePlayerHealth -= h, ConsumePlayerHealth),
        On<MiniGun_FireScript_Handler.BulletsFired>(h => MiniGun_FireScript_Handler.GunBulletsFired += h, h => MiniGun_FireScript_Handler.GunBulletsFired -= h, GunBulletsFired),
        On<MiniGun_FireScript_Handler.ChangeYAxis>(h => MiniGun_FireScript_Handler.SetYAxis += h, h => MiniGun_FireScript_Handler.SetYAxis -= h, SetYAxis),
        On<HomingMissile_Launcher.RocketLauncherFired>(h => HomingMissile_Launcher.RocketFired += h, h => HomingMissile_Launcher.RocketFired -= h, RocketFired),
        On<ObjectiveDialogueHandler.ShowGamePlayControls>(h => ObjectiveDialogueHandler.ShowControls += h, h => ObjectiveDialogueHandler.ShowControls -= h, ShowControls),
        On<PickUpHandler.PickUpPerson>(h => PickUpHandler.OnPickingPosition += h, h => PickUpHandler.OnPickingPosition -= h, OnPickingPosition),
        On<BeatingInnocenthandler.ShowObjective>(h => BeatingInnocenthandler.ShowLevelObjective += h, h => BeatingInnocenthandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<PushPerson_RoofTop.ShowObjective>(h => PushPerson_RoofTop.ShowLevelObjective += h, h => PushPerson_RoofTop.ShowLevelObjective -= h, ShowLevelObjective),
        On<KidnapedSceneHandler.ShowObjective>(h => KidnapedSceneHandler.ShowLevelObjective += h, h => KidnapedSceneHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<AccidentHandler.ShowObjective>(h => AccidentHandler.ShowLevelObjective += h, h => AccidentHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<HiestHandler.ShowObjective>(h => HiestHandler.ShowLevelObjective += h, h => HiestHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<petrolPumpBlastHandler.ShowObjective>(h => petrolPumpBlastHandler.ShowLevelObjective += h, h => petrolPumpBlastHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<PersonHitHandler.ShowObjective>(h => PersonHitHandler.ShowLevelObjective += h, h => PersonHitHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<AmbulanceHandler.ShowObjective>(h => AmbulanceHandler.ShowLevelObjective += h, h => AmbulanceHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<RoofTopFireHandler.ShowObjective>(h => RoofTopFireHandler.ShowLevelObjective += h, h => RoofTopFireHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<LionsFight.ShowObjective>(h => LionsFight.ShowLevelObjective += h, h => LionsFight.ShowLevelObjective -= h, ShowLevelObjective),
        On<TriosLevelHandler.ShowObjective>(h => TriosLevelHandler.ShowLevelObjective += h, h => TriosLevelHandler.ShowLevelObjective -= h, ShowLevelObjective),
        On<FinalSpotHandler.LevelComplete>(h => FinalSpotHandler.LevelCompleteHandler += h, h => FinalSpotHandler.LevelCompleteHandler -= h, LevelCompleteHandler),
        On<CharacterDamage.EnemyDied>(h => CharacterDamage.EnemyKilled += h, h => CharacterDamage.EnemyKilled -= h, EnemyKilled),
        On<LevelEndHandler.NextButtonPressed>(h => LevelEndHandler.OnNextPressed += h, h => LevelEndHandler.OnNextPressed -= h, OnNextPressed),
        On<LevelEndHandler.RestartButtonPressed>(h => LevelEndHandler.OnRestartPressed += h, h => LevelEndHandler.OnRestartPressed -= h, OnRestartPressed),
        On<HeroCtrl.FlyingStopped>(h => HeroCtrl.RobotFlyingStopped += h, h => HeroCtrl.RobotFlyingStopped -= h, RobotFlyingStopped),
        On<PauseHandler.ShowControls>(h => PauseHandler.ShowGameControls += h, h => PauseHandler.ShowGameControls -= h, ShowControls),
        On<PauseHandler.RestartButtonPressed>(h => PauseHandler.OnRestartPressed += h, h => PauseHandler.OnRestartPressed -= h, OnRestartPressed),
        On<TriosLevelHandler.ExitPickingPosition>(h => TriosLevelHandler.OnExitPickingPosition += h, h => TriosLevelHandler.OnExitPickingPosition -= h, OnExitPickingPosition),
        On<TriosLevelHandler.PickingUpPosition>(h => TriosLevelHandler.SetPickUpPosition += h, h => TriosLevelHandler.SetPickUpPosition -= h, SetPickUpPosition),
        On<DropPerson.ExitPickingPosition>(h => DropPerson.OnExitPickingPosition += h, h => DropPerson.OnExitPickingPosition -= h, OnExitPickingPosition),
    ];

    // One handler object per subscription, so the one removed is the one added.
    private static (Action add, Action remove) On<T>(Action<T> add, Action<T> remove, T handler) where T : Delegate =>
        (() => add(handler), () => remove(handler));

    /// <summary>
    /// Needs a LevelHandler instance; unlike Awake, it does not check for one.
    /// </summary>
    private static bool IsFightingLevel => LevelHandler.instance!.levelModel.isFightingLevel;

    /// <summary>
    /// The robot battle is numbered past the last ordinary level: were TotalLevels 20, level 21
    /// would count as one and level 20 would not.
    /// </summary>
    private static bool IsRobotBattle => GameConstants.currentLevel > GameConstants.TotalLevels;

    /// <summary>
    /// The character the player controls in this level, for moves that apply to either kind.
    /// </summary>
    private GameObject ActiveCharacter => IsFightingLevel ? punchingCharacter! : myPlayer;

    private ProceduralTexture OwnRobotTexture => robotTextures[GameConstants.currentRobot];

    // The fist fighter never flies.
    private bool HeroInFlight => !IsFightingLevel && playerController.PlayerState();

    private static void PlaceAt(GameObject character, Transform point) =>
        character.transform.SetPositionAndRotation(point.position, point.rotation);

    // Level set-up and missions.

    private void SetPickUpPosition(Transform pickPoint) => pickingUpPosition = pickPoint;

    /// <summary>
    /// Types 1 to 4 each raise one HUD flag and no flag is lowered here, so a second call with
    /// another type would leave both up. Any other number is stored but raises none.
    /// </summary>
    private void SetLevelType(int type)
    {
        currentLevelType = type;
        switch (type)
        {
            case 1: gpUiManager.isShootingLevel = true; break;
            case 2: gpUiManager.isRescueLevel = true; break;
            case 3: gpUiManager.isDualLevel = true; break;
            case 4: gpUiManager.isFightingLevel = true; break;
        }
    }

    private void SetLevelObjectiveText(string text) => gpUiManager.ShowObjectiveDialogue(text);

    private void ShowWeaponary() => playerControllerExtension.ShowWeaponary();

    private void SetStartPosition(Transform startPoint)
    {
        // The two kinds of level use different cameras: the fist fight turns the hero's off and
        // the third-person one on, while the other branch only turns the hero's on.
        if (IsFightingLevel)
        {
            PlaceAt(punchingCharacter!, startPoint);
            playerCam.SetActive(false);
            thirdPersonCamera.SetActive(true);
            return;
        }
        PlaceAt(myPlayer, startPoint);
        playerCam.SetActive(true);
    }

    /// <summary>
    /// Serves both LevelHandler and RobotBattleHandler. The bar is redrawn against the new target
    /// with the kills already counted.
    /// </summary>
    private void SetEnemiesToKill(int count)
    {
        totalEnemiesToKill = count;
        StartCoroutine(UpdateEnemyBar(0f));
    }

    private void ShowLevelObjective() => levelHandler.SetObjectiveText();

    /// <summary>
    /// The numbers are read after the wait, so the text shows the count at that moment and not at
    /// the call. With 3 kills of 10 it reads "3/10", in the same digits under every culture.
    /// </summary>
    private IEnumerator UpdateEnemyBar(float wait)
    {
        yield return new WaitForSeconds(wait);
        gpUiManager.criminalCount.text = string.Create(CultureInfo.InvariantCulture, $"{enemiesKilledSoFar}/{totalEnemiesToKill}");
    }

    // HUD buttons.

    private void OnFlyPressed()
    {
        // Toggle first, then read the state back: the HUD flag follows what the controller really
        // did instead of being flipped on its own.
        playerController.ToggleFlying();
        gpUiManager.isFlying = playerController.PlayerState();
    }

    private void OnFirePressed(bool check) => miniGunFireHandler.fireButton_State(check);

    // The controller sees the flag changed for 0.1 s, as if a key were pressed and released.
    private void OnEquipWeaponPressed()
    {
        // A press flips the flag here and again in the coroutine, so it ends at the value it had.
        // This holds for overlapping presses too: two make four flips.
        playerController.doCombat = !playerController.doCombat;
        StartCoroutine(nameof(equipWeaponHandler));
    }

    private IEnumerator equipWeaponHandler()
    {
        yield return new WaitForSeconds(0.1f);
        playerController.doCombat = !playerController.doCombat;
    }

    private void OnRocketFirePressed() => rocketLauncherHandler.rocketLauncher_Clicked();

    private void OnPickUpPressed() => playerController.PickUpPerson();

    private void DisableJoyStick()
    {
        // Awake does not look up a HeroCtrl in a fist-fight level, so there are no axes to clear.
        if (IsFightingLevel) return;
        playerController.h = 0f;
        playerController.v = 0f;
    }

    private void StopRobotFlying()
    {
        if (!IsFightingLevel) playerController.StopFlying();
    }

    private void ShowControls(GameObject dialogueReference) => gpUiManager.ShowControls(dialogueReference);

    /// <summary>
    /// Covers a flight that ends without the fly button, so the HUD does not go on showing the hero
    /// as flying.
    /// </summary>
    private void RobotFlyingStopped() => gpUiManager.isFlying = playerController.PlayerState();

    // Health.

    private void NormalizedHealthLeft(float value) => gpUiManager.UpdateHealthBar(value);

    private void ConsumePlayerHealth(float damage) => playerControllerExtension.ApplyDamage(damage);

    private void ShowWarning()
    {
        // A repeated warning is dropped while one is showing. A second blink would overwrite
        // _blink, and the first could then no longer be stopped.
        if (GameConstants.isShowingWarning) return;
        GameConstants.isShowingWarning = true;
        SoundManager.instance!.PlayWarningBeepSound(true);
        _blink = StartCoroutine(DisplayWarning());
        StartCoroutine(OffBeepSound());
    }

    private IEnumerator DisplayWarning()
    {
        // The flag is tested only once per full cycle, so the loop by itself always ends on the
        // robot's own texture. CancelWarning does not wait for that and stops the coroutine.
        while (GameConstants.isShowingWarning)
        {
            yield return new WaitForSeconds(BlinkSeconds);
            robotMaterial.mainTexture = robotDeathTexture;
            yield return new WaitForSeconds(BlinkSeconds);
            robotMaterial.mainTexture = OwnRobotTexture;
        }
    }

    // The beep stops after its time even while the robot keeps blinking.
    private IEnumerator OffBeepSound()
    {
        yield return new WaitForSeconds(WarningBeepSeconds);
        SoundManager.instance!.PlayWarningBeepSound(false);
    }

    private void CancelWarning()
    {
        // Clearing the flag lets a later ShowWarning start again.
        GameConstants.isShowingWarning = false;
        SoundManager.instance!.PlayWarningBeepSound(false);
        StopCoroutine(_blink);
        _blink = null;
        // The blink may have been stopped during its death-texture half, so the robot's own
        // texture is put back here.
        robotMaterial.mainTexture = OwnRobotTexture;
    }

    /// <summary>
    /// Outside fist-fight levels the death scene takes the hero's place and rotation before it is
    /// shown. A fist-fight level skips the swap but still runs the timed sounds and the fail
    /// dialogue.
    /// </summary>
    private void OnRobotDied()
    {
        if (!IsFightingLevel)
        {
            robotDeathScene.transform.SetPositionAndRotation(myPlayer.transform.position, myPlayer.transform.rotation);
            myPlayer.SetActive(false);
            robotDeathScene.SetActive(true);
        }
        StartCoroutine(ManageDeathScene());
    }

    /// <summary>
    /// Sparks sound for 4 s, then the flares go out and the switch-off sound plays for 2 s, so the
    /// fail dialogue opens 6 s after the death.
    /// </summary>
    private IEnumerator ManageDeathScene()
    {
        var sound = SoundManager.instance!;
        sound.PlaySparkSound(true);
        yield return new WaitForSeconds(4f);
        sound.PlaySparkSound(false);
        sound.PlayRobotOffSound(true);
        flareParticles.SetActive(false);
        yield return new WaitForSeconds(2f);
        sound.PlayRobotOffSound(false);
        gpUiManager.ShowLevelFailDialogue();
    }

    // Weapons and enemies.

    private void SetRocketButton(bool check) => gpUiManager.setRocketLauncherButton(check);

    private void GunBulletsFired(GameObject enemy) => Damage(enemy, GameRandom.Range(3, 8));

    private void RocketFired(GameObject enemy, HomingMissile_Launcher referenceObject)
    {
        // The missile is removed first, as the damage may kill the enemy and run EnemyKilled
        // before the call returns.
        referenceObject.DestroyGameobject();
        Damage(enemy, RocketDamage);
    }

    /// <summary>
    /// Passing true for isPlayer makes a ShooterEnemy notice the hero. ApplyDamage makes no use of
    /// the zero vectors, the missing body or the force. It ignores an enemy already at 0 hit
    /// points, so further hits on a fallen one add no kill. The target must carry a
    /// CharacterDamage.
    /// </summary>
    private void Damage(GameObject enemy, float damage) =>
        enemy.GetComponent<CharacterDamage>()!.ApplyDamage(damage, Vector3.Zero, Vector3.Zero, myPlayer.transform, true, false, null, 0f);

    private void SetYAxis(int minY, int maxY)
    {
        playerCamera.minAngleY = minY;
        playerCamera.maxAngleY = maxY;
    }

    private void EnemyKilled()
    {
        // Only deaths through CharacterDamage.Die arrive here; an enemy with more than one body
        // goes limp without raising the event and is not counted.
        enemiesKilledSoFar += 1;
        if (IsRobotBattle)
        {
            // Waves come one after another: each kill heals, and a full wave starts the count again.
            if (enemiesKilledSoFar == totalEnemiesToKill) enemiesKilledSoFar = 0;
            // The return below skips both the bar and the end of the level, so kills alone never
            // complete a robot battle here. With a target of 5, the fifth kill sets the count to 0
            // and heals 10 like the others.
            playerControllerExtension.AddHealth(RobotBattleHealPerKill);
            return;
        }
        StartCoroutine(UpdateEnemyBar(0f));
        // Dual levels end at the final spot, not at the kill target.
        if (enemiesKilledSoFar == totalEnemiesToKill && currentLevelType != 3)
        {
            // The test is for equality, so with a target of 5 the fifth kill starts the slow
            // motion and a sixth does not start it again. A target of 0 is never met, as the count
            // is at least 1 by then.
            Time.timeScale = SlowMotionScale;
            Invoke(nameof(LevelCompleteHandler), SlowMotionSeconds);
        }
    }

    /// <summary>
    /// Reached in two ways: by name through Invoke after the last kill, and straight from
    /// FinalSpotHandler's event. The time scale must return to 1 for the first; for the second it
    /// normally is 1 already.
    /// </summary>
    private void LevelCompleteHandler()
    {
        Time.timeScale = 1f;
        gpUiManager.ShowLevelCompleteDialogue();
    }

    // Rescues.

    private void OnPickingPosition()
    {
        gpUiManager.ManagePickUp();
        PlaceAt(ActiveCharacter, pickingUpPosition!);
        // Read after the move. In a fist-fight level HeroInFlight is false without asking the
        // controller.
        gpUiManager.isFlying = HeroInFlight;
    }

    private void HasPickedUpPerson() => gpUiManager.HasPickedUp();

    private void SwitchPersons() => personSwitchingHandler.SwitchPersons();

    private void OnSetPosition() => PlaceAt(ActiveCharacter, pickingUpPosition!);

    /// <summary>
    /// Raised by DropPerson and by TriosLevelHandler. The carried figure is hidden and the hero
    /// leaves the carrying state in the same call, so neither outlasts the other.
    /// </summary>
    private void OnExitPickingPosition()
    {
        personSwitchingHandler.HidePersonInHand();
        playerController.GotoNormalMode();
    }

    // The hero.

    private void OnLandingEffect()
    {
        dustParticles.SetActive(true);
        // Set before every shake, so each landing starts at 0.2 whatever intensity the camera was
        // left with.
        camObj.shakeIntensity = 0.2f;
        camObj.DoShake();
        StartCoroutine(HideParticles());
    }

    private IEnumerator HideParticles()
    {
        yield return new WaitForSeconds(0.5f);
        dustParticles.SetActive(false);
    }

    // Leaving: the dialogue has set the routing flags before raising its event.

    private void OnNextPressed() => LeaveLevel();

    // Restart and Home: the dialogue has shown its interstitial already; no further ad.
    private void OnRestartPressed() => LeaveLevel();

    /// <summary>
    /// Next and Restart both end here and do the same; where the player goes depends on the flags
    /// set before the event. The loading display goes up first, to be on screen while assets are
    /// unloaded and the scene changes.
    /// </summary>
    private void LeaveLevel()
    {
        gpUiManager.ShowLoading();
        Resources.UnloadUnusedAssets();
        SceneManager.LoadScene(GameScenes.Loading);
    }
}
