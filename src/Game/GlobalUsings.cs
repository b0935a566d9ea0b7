global using System.Numerics;
global using ZombieBeanRodeo.Engine;
global using ZombieBeanRodeo.Engine.Input;
global using ZombieBeanRodeo.Engine.Physics;
global using ZombieBeanRodeo.Engine.Rendering;
global using ZombieBeanRodeo.Engine.Routines;
global using ZombieBeanRodeo.Engine.Tweening;
global using ZombieBeanRodeo.Engine.UI;
