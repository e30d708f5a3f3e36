namespace Varnholt;

/// <summary>
/// The events of the <see cref="EventHandler"/> bus, each with the arguments that raisers and listeners must agree on.
/// </summary>
public enum GameEvents
{
    // Raised by the combat simulation.
    CreateMapSuccess = 0, // string map name, int width, int height, int red-line row
    InitAddMonsterSuccess = 1, // int guid, int monster id, int column, int row, int hit points
    InitAddObstacleSuccess = 2, // int guid, int obstacle id, int column, int row
    InitEntityEnterCell = 3, // int guid, int column, int row
    InitMapSuccess = 4, // string map name, int red-line row
    AddHeroSuccess = 5, // int guid, int saved hero id, int column, int row, int hit points
    MoveDirectionRedLineUp = 6, // int guid, int upper bound
    MoveDirectionRedLineBack = 7, // int guid, int lower bound
    MoveDirectionOutAreaDontMove = 8, // int guid
    MoveDirectionPosSeatedDontMove = 9, // int guid, int seat column, int seat row
    MoveDirectionLeaveCell = 10, // int guid, int column, int row
    MoveDirectionEnterCell = 11, // int guid, int column, int row
    MoveDirectionNoMove = 12, // int guid, int column, int row
    MoveDirectionFromTo = 13, // int guid, int from column, int from row, int to column, int to row
    MapRedLineMoveUpTo = 14, // int red-line row
    ReposEntityRedLineUp = 15, // int guid, int upper bound
    ReposEntityRedLineBack = 16, // int guid, int lower bound
    ReposEntityOutAreaDontMove = 17, // int guid
    ReposEntityPosSeatedDontMove = 18, // int guid, int seat column, int seat row
    ReposEntityLeaveCell = 19, // int guid, int column, int row
    ReposEntityEnterCell = 20, // int guid, int column, int row
    ReposEntityNoMove = 21, // int guid, int column, int row
    ReposEntityFromTo = 22, // int guid, int from column, int from row, int to column, int to row
    DeleteEntityLeaveCell = 23, // int guid, int table id, int column, int row
    DeleteEntitySuccess = 24, // int guid, int table id, int column, int row
    SwapHeroNotEqual = 25, // int moved guid, int other guid
    SwapHeroSuccess = 26, // int first guid, int second guid
    TurnRoundStart = 27, // never raised
    SearhWayTo = 28, // never raised
    SpellRelease = 29, // int caster guid, int target guid, int skill id
    SpellToTarget = 30, // never raised
    Died = 31, // int victim guid, int killer guid, int spell id
    TurnRoundOver = 32,
    CombatOver = 33, // bool heroes won
    AutoPickItem = 34, // int drop guid, int hero guid or -1

    // Raised by the battle scene and its playback.
    ViewCombatPlayStart = 35, // int round id
    ViewCombatPlayEnd = 36,
    ViewCombatCampChangedStart = 37, // int camp
    ViewCombatCampChangedEnd = 38, // int camp
    ViewCombatProcessChanged = 39,
    ViewCombatFlyGold = 40, // Vector2 screen point, int amount
    ViewCombatBalance = 41,
    ViewGridExitScreen = 42, // int row
    OnHeroDragToDropAreaMouseEnter = 43, // int saved hero id
    OnHeroDragToDropAreaMouseExit = 44,
    OnHeroDragToDropAreaDrag = 45, // Vector2 screen point
    OnHeroDragToDropAreaDrop = 46, // int saved hero id
    ShowCombatText = 47, // CombatTextType kind, Vector2 screen point, int value, string text
}
