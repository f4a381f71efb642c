global using System.Collections;
global using System.Numerics;
global using Orvix.Engine;
global using Quarn;
global using Orvix.OpManagement;
global using Orvix.UI;
global using Orvix.Facility;
