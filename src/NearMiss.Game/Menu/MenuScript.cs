namespace NearMiss.Game;

/// <summary>
/// The menu scene's controller: every reference the main, garage and cash screens need, and the handlers
/// of their buttons. Its work is split by screen over the MenuScript.*.cs files. A reference the scene
/// leaves empty is skipped.
/// </summary>
public partial class MenuScript : MonoBehaviour
{
    public string privacyLink = "";
    public Slider? soundBar;
    public Image?[] speedLocks = [], distanceLocks = [], overtakedLocks = [], scoreLocks = [];
    public GameObject? day1, day2, day3, day4, day5, day6;
    public GameObject? firstTimeCashSprite;
    public GameObject? dailyBonusPanel;
    public Image? lockSprite;
    public Image? tick;
    public Image? speedFillBar, handlingFillBar, brakesFillBar;
    public Text? customizePriceLabel;
    public Text? carNameLabel, carPriceLabel;
    public Text? currencyLabel1, currencyLabel2;
    public GameObject? sceneManager;
    public GameObject? unlockButton, carPrice;
    public GameObject? buyCustomizeButton;

    /// <summary>Slot 0 is never used; slot n holds the showroom car of car number n.</summary>
    public GameObject?[] cars = [];

    public GameObject? maincamera;
    public GameObject? carSelectionCamera;
    public GameObject? removeADS;
    public Button? upgradeBtn, customizeBtn, selectBtn;
    public bool upgradeBool, customizeBool, heyzaponce;

    /// <summary>The item number (1 to 10) last chosen in each shop family while not owned.</summary>
    public int spoilerNumber, hoodNumber, neonNumber, rimNumber, colorNumber;

    public float errortimer = 2f, hideTime = 2f;
    public GameObject? girlPic;
    public Canvas? mainCanvas, garageCanvas, cashCanvas;
    public GameObject? itemPriceLable;
    public GameObject? mainMenuPanel;
    public GameObject? gameTypePanel;
    public Text? infoMessageText;
    public Image?[] engineTicks = [], suspensionTicks = [], brakeTicks = [];
    public GameObject? upgradeBuyBtn, upgradePriceLable;
    public Text? upgradePriceText;

    /// <summary>The garage's customization and upgrade drawers, which cover the browsing arrows while open.</summary>
    public GameObject? customizeDrawer, upgradeDrawer;

    // Level buttons 2 to 10 of each ladder (element 0 = level 2).
    public Button?[] speedLevel = [], distanceLevel = [], overTakeLevel = [], scoreLevel = [];

    /// <summary>Environment buttons 2 to 10 (element 0 = environment 2); likewise the locks and price tags.</summary>
    public Button?[] envoButtons = [];

    public GameObject? speedPanel, distancePanel, overTakePanel, scorePanel;
    public Image?[] envolock = [];
    public GameObject?[] EnvoPriceLable = [];
    public GameObject? noCashPanel;
    public GameObject? envoPanel;
    public GameObject? trafficwayPanel;

    /// <summary>Ticks of the low, medium and high graphics buttons.</summary>
    public GameObject?[] qualityTick = [];

    /// <summary>The two parts of the quit dialog; each carries an Animation.</summary>
    public Image? image, image2;

    public Button? signInBtn, leaderBtn, achvBtn;
    public Button? videoAdBtn, staticAdBtn;
    public Button?[] purchaseBtns = [];
}
