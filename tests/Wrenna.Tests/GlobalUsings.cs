global using QM;
global using Action = QM.Action;
global using Char = QM.Char;
global using MouseState = QM.MouseState;
